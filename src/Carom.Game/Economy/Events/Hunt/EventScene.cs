namespace Carom.Game.Economy;

/// <summary>
/// The monster-hunting event: for each of its three groups the monsters to hunt, the player's count, the two rewards
/// and their button, and the time left until the event ends.
/// </summary>
public sealed partial class EventScene : Behaviour
{
    public const int GroupCount = 3;

    public Picture bg = null!;
    public Label eventEndDateLabel = null!;
    public MonsterHuntingGroupPanel[] monsterHuntingGroupPanel = new MonsterHuntingGroupPanel[GroupCount];

    [Transient]
    public Dictionary<int, MonsterHuntingUserInfo> monsterHuntingUserInfos = [];

    /// <summary>The player's progress in one group; one made without server data is all zero.</summary>
    public sealed class MonsterHuntingUserInfo
    {
        public int eventCount;
        public int reward;
        public int groupIdx;
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        yield return NetworkManager.instance.RequestMonsterHuntingEventUserInfo(OnMonsterHuntingEventUserInfoResult);
    }

    public void OnMonsterHuntingEventUserInfoResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        monsterHuntingUserInfos = [];
        foreach (var entry in reply.ListOrNull("USER_MONSTER_HUNTING_EVENT_INFO")?.Sections() ?? [])
        {
            var info = new MonsterHuntingUserInfo
            {
                groupIdx = entry.Int("GROUPIDX"),
                eventCount = entry.Int("EVENTCOUNT"),
                reward = entry.Int("REWARD"),
            };
            // A group listed twice keeps its first entry.
            monsterHuntingUserInfos.TryAdd(info.groupIdx, info);
        }
        InitUI();
    }

    public void InitUI()
    {
        var groups = EventRewardMgr.monsterHuntingEventInfo?.infos ?? [];
        for (var g = 0; g < GroupCount; g++)
        {
            var panel = monsterHuntingGroupPanel[g];
            // A group the event lacks has nothing to show. A group the reply leaves out keeps its own index, so that
            // a claim from it could never name the first group.
            panel.Owner.SetActive(g < groups.Count);
            if (g < groups.Count)
                panel.SetInfo(groups[g], monsterHuntingUserInfos.GetValueOrDefault(g) ?? new() { groupIdx = g });
        }
        eventEndDateLabel.Text = TimeLeftText(EventRewardMgr.monsterHuntingEventInfo?.endDate);
    }

    /// <summary>Days while more than one is left, then hours, then minutes, then that it has ended.</summary>
    public static string TimeLeftText(string? endDate)
    {
        if (string.IsNullOrEmpty(endDate))
            return Localization.Localize("EVENT_PERIOD_FINISH");
        var left = TimeTool.DateTimeParse(endDate) - TimeTool.ServerNow;
        return left.TotalDays > 1 ? Localization.LocalizeFormat("EVENT_PERIOD_DAY", (int)left.TotalDays)
            : left.TotalHours > 1 ? Localization.LocalizeFormat("EVENT_PERIOD_TIME", (int)left.TotalHours)
            : left.TotalMinutes > 0 ? Localization.LocalizeFormat("EVENT_PERIOD_MINUTE", (int)left.TotalMinutes)
            : Localization.Localize("EVENT_PERIOD_FINISH");
    }

    public void OnBack() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false, clearStack: true);
}
