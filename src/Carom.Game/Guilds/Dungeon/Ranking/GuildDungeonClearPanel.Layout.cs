/*
 * Builds the clear list's dialog from the shared ListDialog, which creates the grid that the panel
 * later fills.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonClearPanel
{
    /// <summary>
    /// Matches the 640 by 84 size of GuildDungeonClearUserItem, so change both together.
    /// </summary>
    private const float RowWidth = 640;
    private const float RowHeight = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildDungeonClearPanel();
        return GuildDungeonRankLines
            .ListDialog(
                "GuildDungeonClearPanel",
                Text("GUILD_DUNGEON_CLEAR_TITLE"),
                RowWidth,
                RowHeight,
                out view.gridView,
                view,
                nameof(OnClose)
            )
            .With(view)
            .Build();
    }
}
