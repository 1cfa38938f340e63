/*
 * Opens the window of hunting-point rewards and fills its grid at once from GameDB, in the order
 * of the list it gets there.
 */
namespace Carom.Game.Guilds;

/// <summary>The hunting-point rewards of the guild dungeon with the points each needs.</summary>
public sealed partial class GuildDungeonRewardPanel : SingleWindow<GuildDungeonRewardPanel>
{
    public const string TemplatePath = "GuildDungeonRewardPanel";
    private const float Lift = 40;

    public GuildDungeonRewardGridView gridView = null!;

    public static GuildDungeonRewardPanel Show(Transform? parent = null)
    {
        var panel = OpenInFront(TemplatePath, parent, Lift);
        panel.UpdateReward();
        return panel;
    }

    /// <summary>
    /// Adds rows without clearing the grid, so a second call on the same window would list the
    /// rewards twice.
    /// </summary>
    public void UpdateReward()
    {
        foreach (var reward in GameDB.instance.GetGuildHuntingPointRewardList())
            gridView.addGridItem(reward);
        gridView.Relayout();
    }
}
