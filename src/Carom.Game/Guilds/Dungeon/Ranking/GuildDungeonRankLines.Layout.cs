namespace Carom.Game.Guilds;

public static partial class GuildDungeonRankLines
{
    public static Node Place(out Label rankLabel, out Sprite rankIcon) =>
        Overlay(Icon("RankIcon", out rankIcon, "icon_score_rank_0", 52), Heading("RankLabel", out rankLabel).Width(80))
            .Size(84, 60);

    /// <summary>The dialog of the clear list and of the reward list: one list four rows tall, and a close button.</summary>
    public static Node ListDialog<TGrid>(
        string name,
        Words title,
        float rowWidth,
        float rowHeight,
        out TGrid grid,
        Component view,
        string closeHandler
    )
        where TGrid : Component, new() =>
        Dialog(
            name,
            title,
            DialogSize.Medium,
            ScrollList("Scroll", ItemGrid("Grid", columns: 1, rowWidth, rowHeight + 6).With(out grid))
                .Size(rowWidth + 24, 4 * (rowHeight + 6) + 2 * ListFade),
            CloseButton(view, closeHandler).With<BackButtonManager>()
        );
}
