using static Carom.Game.Data.GameDB;

namespace Carom.Game.Menu;

/// <summary>The lobby's guide. It says what matters most right now, chats when nothing does, and leads on when tapped.</summary>
public sealed partial class MainMenuBubble : Behaviour
{
    private const int PlainTip = 2;

    public SpeechBubble bubble_Guide = null!;
    public float bubbleDelay = 2;

    private readonly List<MainMenuToolTip> toolTipList = [];
    private MainMenuToolTip? currentToolTip;
    private string toolTipfunctionParam = "";

    /// <summary>The end of the player's quest day when the list was built.</summary>
    private DateTime questDayEnd;

    public void StartBubble()
    {
        InitToolTiplist();
        ShowAfterStopBubble();
    }

    public void ShowAfterStopBubble()
    {
        StopAllRoutines();
        StartRoutine(Talk());
    }

    public MainMenuToolTip? GetNextToolTip() =>
        toolTipList is [{ type: MainMenuToolTip.IdleTalk }, ..]
            // Any idle line may come, the last one too, which a draw below the count less one would never give.
            ? toolTipList[Rng.Range(0, toolTipList.Count)]
            : toolTipList.FirstOrDefault();

    /// <summary>Shows the next tip; false when there is none.</summary>
    public bool ShowBubble()
    {
        if ((currentToolTip = GetNextToolTip()) is not { } tip)
            return false;
        var isIdle = tip.type == MainMenuToolTip.IdleTalk;
        bubble_Guide.cachedCollider.Enabled = IsGiven(tip.contents_code) || IsGiven(tip.function);
        bubble_Guide.Owner.SetActive(true);
        bubble_Guide.bubbleBG.SpriteName = isIdle ? "lobby_bubble01" : "lobby_bubble03";
        if (!isIdle && tip.type != PlainTip && GameDB.instance.GetQuestInfo(tip.id) is { } quest)
        {
            var done = User.GetUserQuestInfo(GlobalConst.QUEST_DEFAULT_EVENT_SRL, tip.id)?.count ?? 0;
            var line = $"{tip.text}\n({StringTools.Progress(done, quest.condition_count)})";
            bubble_Guide.ShowBubbleWithEnterReward(
                line,
                false,
                quest.reward_type,
                quest.reward_value,
                quest.reward_count
            );
        }
        else
            bubble_Guide.ShowBubble(tip.text, is_bubble_disappear: isIdle, isAutoScaler: true);
        return true;
    }

    public void OnClickMainMenuBubble()
    {
        if (currentToolTip is not { } tip)
            return;
        if (!IsGiven(tip.function))
            SceneMgr.GotoShortcutByContentsCode(tip.contents_code);
        else if (!Owner.Send(tip.function))
            CommonTools.LogError($"Invalid MainMenuTooltip Function - ID : {tip.id} / Function Name : {tip.function}");
    }

    public void OnPreSeasonRankerView()
    {
        if (User.preSeasonRankers.TryDequeue(out var ranker))
            CommonTools.RequestFriendUnitInfo(ranker.gsn);
    }

    public void GotoSoulStone()
    {
        if (toolTipfunctionParam.Length > 0)
            SceneMgr.GotoShortcut($"Scene(SoulStone),SelectTab({toolTipfunctionParam})");
    }

    public void GotoRandomCharacter()
    {
        if (User.freeCharacter.FreeMachineId is >= 0 and var machine)
            MemPlayerPrefs.instance.SetInt(RandomCharacterMgrNew.PageKey, machine);
        SceneMgr.GotoShortcutByContentsCode("RandomCharacter");
    }

    public void GotoMercenary() => SceneMgr.GotoShortcut("Scene(GuildMain),OnMercenary()");

    public void GotoBoss() => SceneMgr.GotoShortcutByContentsCode(currentToolTip?.contents_code);

    public void GotoWeeklyDun() => SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);

    private static bool IsGiven(string cell) => cell is not ("" or "x");

    private IEnumerator Talk()
    {
        yield return WaitFor.Seconds(0.5f);
        while (TutorialManager.IsThereTutorial())
            yield return WaitFor.Seconds(1);
        while (ShowBubble())
        {
            // The quest tip is weighed again at the day's turn too, beside the raid boss's.
            var stale = false;
            while (!updateBossRaidTip() && !(stale = updateQuestTip()) && !bubble_Guide.IsFinished())
                yield return null;
            // A reward tip that no longer holds makes way at once, not after the pause between two tips.
            if (!stale)
                yield return WaitFor.Seconds(bubbleDelay);
        }
    }
}
