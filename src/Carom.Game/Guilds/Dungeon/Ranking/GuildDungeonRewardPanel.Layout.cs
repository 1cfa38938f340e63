/*
 * Builds the hunting-point reward window through ListDialog, which puts the new grid into
 * view.gridView and ties the close button to OnClose.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonRewardPanel
{
    private const float RowWidth = 560;
    /// <summary>
    /// With the gap of 6, four visible rows take 408, plus the two fades.
    /// </summary>
    private const float RowHeight = 96;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildDungeonRewardPanel();
        return GuildDungeonRankLines
            .ListDialog(
                "GuildDungeonRewardPanel",
                Text("GUILD_DUNGEON_REWARD_TITLE"),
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
