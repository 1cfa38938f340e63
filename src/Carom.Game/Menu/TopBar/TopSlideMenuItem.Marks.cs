namespace Carom.Game.Menu;

public sealed partial class TopSlideMenuItem
{
    private const int ApRewardType = 9;
    private const int FullRefill = -1;

    private int requestedNotifyCount;

    public bool isActiveNewMark => m_Counter.ActiveSelf;

    private static UserDB User => UserDB.instance;

    public static bool CanGetMainmenuReward() => GameDB.instance.GetFreeRewardList().Exists(CanGetMainmenuReward);

    public static bool CanGetMainmenuReward(GameDB.FreeRewardInfo reward)
    {
        if (reward is { rewardType: ApRewardType, rewardValue: FullRefill } && User.ap >= User.maxAp)
            return false;
        // One whose count comes from the VIP level waits when the player's level gives some, as its row and the server
        // hold: every level, the first too, has its row, so a test for the row hid such a reward from every player.
        if (reward is { vip: 1, vip_reward_count_column: not "x" } && MainmenuRewardSlot.VipCountOf(reward) == 0)
            return false;

        var (now, last) = (TimeTool.ServerNow, User.userMainMenuRewardInfos.GetValueOrDefault(reward.id));
        return reward.timeType switch
        {
            GameDB.FreeRewardInfo.AfterWait => now - last > TimeSpan.FromMinutes(reward.period),
            GameDB.FreeRewardInfo.InPeriods => reward.eventList.Exists(window =>
                Holds(window, now) && !Holds(window, last)
            ),
            _ => false,
        };
    }

    public void SetNewMark(bool isNew)
    {
        m_Counter.SetActive(isNew && User.badgeAlarm && m_slideMenuType != SlideMenuType.UNIT_MGR);
        m_Counter.Transform.Find("Effect")?.Owner.SetActive(m_slideMenuType == SlideMenuType.MAIL_BOX);
    }

    public void UpdateAlarm()
    {
        if (HasNews() is { } isNew)
            SetNewMark(isNew);
    }

    private static bool Holds(GameDB.FreeRewardInfo.EventTime window, DateTime time) =>
        window.begin <= time && time < window.end;

    /// <summary>Null leaves the mark as it is.</summary>
    private bool? HasNews() =>
        m_slideMenuType switch
        {
            SlideMenuType.MAIL_BOX => User.newGift,
            // Checked with the others, so that a reward that comes due is marked without the panel being opened.
            SlideMenuType.FREE_REWARD => CanGetMainmenuReward(),
            SlideMenuType.MISSION => User.GetUserCompleteQuestCount(QuestCategory.All) > 0,
            SlideMenuType.SETTING => User.universalInfo.canGetPasswordRegistrationReward,
            SlideMenuType.FRIEND when requestedNotifyCount != User.requestedFriendCount => (
                requestedNotifyCount = User.requestedFriendCount
            ) > 0,
            SlideMenuType.ILLUST_BOOK => MemPlayerPrefs.instance.GetInt(MenuCountAlarm.NewBookEntriesKey) > 0,
            SlideMenuType.SOUL_STONE => SoulStone.AnySummonable(),
            SlideMenuType.UNIT_MGR => MenuCountAlarm.FreeTeamSlots > 0,
            _ => null,
        };
}
