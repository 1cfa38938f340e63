/*
 * Builds a guild's ranking line for two uses: Layout frames it as the template of the scrolled
 * list, and GuildDungeonRankPanel calls Line directly for the player's own guild.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonGuildRankItem
{
    /// <summary>
    /// The component is discarded here because Line has already attached it to the node.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout() => Line("GuildDungeonGuildRankItem", out _).Framed("frame_card").Build();

    public static Node Line(string name, out GuildDungeonGuildRankItem item)
    {
        var row = item = new GuildDungeonGuildRankItem();
        return Row(
                name,
                GuildDungeonRankLines.Place(out row.rankLabel, out row.rankIcon),
                Heading("Name", out row.nameLabel).Width(460).Align(Pivot.Left),
                Amount("Score", out row.scoreLabel).Width(200).Tint(Theme.Gold).Align(Pivot.Right)
            )
            .Size(GuildDungeonRankPanel.RowWidth, GuildDungeonRankPanel.RowHeight)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row);
    }
}
