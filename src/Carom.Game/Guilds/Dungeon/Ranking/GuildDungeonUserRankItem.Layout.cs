/*
 * Builds a player's row of the dungeon ranking, once as the template of the list's rows and,
 * through Line, as the player's own line in the ranking panel.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonUserRankItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout() => Line("GuildDungeonUserRankItem", out _).Framed("frame_card").Build();

    /// <summary>
    /// The caller names the node and adds the frame, and gets the component through item to fill it
    /// with SetInfo.
    /// </summary>
    public static Node Line(string name, out GuildDungeonUserRankItem item)
    {
        var row = item = new GuildDungeonUserRankItem();
        return Row(
                name,
                GuildDungeonRankLines.Place(out row.rankLabel, out row.rankIcon),
                Heading("Name", out row.nameLabel).Width(260).Align(Pivot.Left),
                Caption("Stage", out row.stageLabel).Width(200),
                Amount("Score", out row.scoreLabel).Width(150).Tint(Theme.Gold).Align(Pivot.Right),
                IconButton("VisitButton", "icon_friends", row, nameof(OnVisitButton)).Size(48).Out(out row.visitButton)
            )
            .Size(GuildDungeonRankPanel.RowWidth, GuildDungeonRankPanel.RowHeight)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row);
    }
}
