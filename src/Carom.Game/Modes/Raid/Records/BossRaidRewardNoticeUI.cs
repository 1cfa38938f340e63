/*
 * Show closes any earlier notice, adds the template under the popup parent and has Initialize set
 * the title and add one row per reward tier from UserDB.
 */
namespace Carom.Game.Modes;

/// <summary>The raid's reward tiers: each range of ranks or percentiles, its badge and its rewards.</summary>
public sealed partial class BossRaidRewardNoticeUI : SingleWindow<BossRaidRewardNoticeUI>
{
    public const string TemplatePath = "BossRaidRewardNoticeUI";

    public Grid grid = null!;
    public string templateListItem = BossRaidRewardListItem.TemplatePath;
    public Label title = null!;

    public static BossRaidRewardNoticeUI? Show(bool currentreward)
    {
        Close();
        // Close has already run here, so without a popup parent no notice is left and the caller
        // gets null.
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<BossRaidRewardNoticeUI>(parent, TemplatePath, applyChildTransfrom: true);
        popup.Initialize(currentreward);
        return popup;
    }

    /// <summary>
    /// Rows are added without clearing the grid, so run this once per popup; the flag picks only
    /// the title, not the rows.
    /// </summary>
    public void Initialize(bool currentreward)
    {
        title.Text = Localization.Localize(
            currentreward ? "BOSSRAID_SCENE_REWARD_LIST" : "LAST_BOSSRAID_SCENE_REWARD_LIST"
        );
        foreach (var row in UserDB.instance.GetRaidBossRewards())
            CommonTools
                .AddChild<BossRaidRewardListItem>(grid.Owner, templateListItem, applyChildTransfrom: true)
                .SetItem(row);
        grid.Reposition();
    }
}
