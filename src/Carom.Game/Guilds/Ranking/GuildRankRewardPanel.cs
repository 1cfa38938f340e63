/*
 * Lists the reward bands from GameDB: Show opens the window and Initialize then adds a row for
 * each band.
 */
namespace Carom.Game.Guilds;

/// <summary>The guild points that each band of the ranking pays, over the ranking panel.</summary>
public sealed partial class GuildRankRewardPanel : SingleWindow<GuildRankRewardPanel>
{
    public const string TemplatePath = "GuildRankRewardPanel";
    private const float Lift = 10;

    public SceneObject? RewardListPanel;
    public string rowTemplate = GuildRankRewardGridItem.TemplatePath;
    public Grid grid = null!;

    public static GuildRankRewardPanel Show(Transform? parent = null)
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.Initialize();
        return popup;
    }

    /// <summary>
    /// Adds to whatever the grid holds, as nothing is cleared first, so run it once per panel.
    /// </summary>
    public void Initialize()
    {
        var bands = GameDB.instance.GetGuildRankRewardList();
        for (var index = 0; index < bands.Count; index++)
            CommonTools.AddChild<GuildRankRewardGridItem>(grid.Owner, rowTemplate).SetInfo(index, bands[index]);
        // Comes after the loop, so that the new rows are all placed together.
        grid.Reposition();
    }
}
