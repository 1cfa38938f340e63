/*
 * Builds the reward dialog with a caption line over an empty grid, which Initialize fills once the
 * panel is open.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildRankRewardPanel
{
    private const float Width = 620;
    /// <summary>
    /// A band's row is 58 high, so each cell leaves 6 between rows.
    /// </summary>
    private const float RowHeight = 64;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildRankRewardPanel();
        // The grid has no rows at this point; the space after it gives the list 3 × 64 = 192 of
        // height.
        return Dialog(
                "GuildRankRewardPanel",
                Text("GUILD_RANK_REWARD"),
                DialogSize.Medium,
                Row(
                        Caption("RankCaption", Text("GUILD_RANK_BAND")).Width(360),
                        Caption("PointCaption", Text("GUILD_POINT")).Width(220)
                    )
                    .Width(Width),
                Column(
                        "RewardList",
                        ItemGrid("Grid", columns: 1, Width, RowHeight).Out(out view.grid),
                        Space(Width, 3 * RowHeight)
                    )
                    .Out(out view.RewardListPanel),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
