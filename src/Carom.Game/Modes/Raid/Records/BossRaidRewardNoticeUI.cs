namespace Carom.Game.Modes;

/// <summary>The raid's reward tiers: each range of ranks or percentiles, its badge and its rewards.</summary>
public sealed partial class BossRaidRewardNoticeUI : Behaviour
{
    public const string TemplatePath = "BossRaidRewardNoticeUI";

    private static BossRaidRewardNoticeUI? _instance;

    public static BossRaidRewardNoticeUI? instance => _instance;

    public Grid grid = null!;
    public string templateListItem = BossRaidRewardListItem.TemplatePath;
    public Label title = null!;

    public static BossRaidRewardNoticeUI? Show(bool currentreward)
    {
        Close();
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<BossRaidRewardNoticeUI>(parent, TemplatePath, applyChildTransfrom: true);
        popup.Initialize(currentreward);
        return popup;
    }

    public static void Close() => _instance.OrNull()?.OnClose();

    public void OnClose()
    {
        _instance = null;
        Owner.Destroy();
    }

    protected override void OnWake() => _instance = this;

    protected override void OnTeardown()
    {
        if (_instance == this)
            _instance = null;
    }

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
