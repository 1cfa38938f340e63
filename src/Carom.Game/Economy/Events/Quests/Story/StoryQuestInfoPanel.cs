/*
 * Decides which body the story tab shows and swaps it in. Init and Refresh both queue
 * UpdateQuestInfoPanel behind an update still running, and of the two only Refresh asks for
 * animation. An update hides the four bodies, then tests for the end of the story, a lock and a
 * cleared chapter, in that order, before it falls to the plain list; the old rows are cleared in
 * all four cases. questList holds the rows now in the grid, so AddQuestList relies on
 * ClearQuestList having run before it. GetActiveStoryQuestState stands apart and serves the
 * guide's speech bubble.
 */
namespace Carom.Game.Economy;

/// <summary>The body of the story tab: the chapter's quests, or the notice that it is locked, cleared or the last one done.</summary>
public sealed partial class StoryQuestInfoPanel : Behaviour
{
    private const int AnimatedRows = 3;
    private const float NoticeSlideSeconds = 0.5f;
    private const float Settle = 0.1f;

    public QuestPanel questPanel = null!;
    public SceneObject questListObj = null!;
    public ScrollView questListPanel = null!;
    public Grid questListView = null!;
    public string QuestListItemTemplate = StoryQuestListItem.TemplatePath;
    public SceneObject chapterClearInfoObj = null!;
    public EnterRewardSlot chapterClearReward = null!;
    public Label chapterClearRewardLabel = null!;
    public SceneObject nextChapterOpenInfoObj = null!;
    public Label nextChapterOpenInfoLabel = null!;
    public ButtonMessage nextChapterOpenInfoBtnMsg = null!;
    public SceneObject allClearDescObj = null!;
    public float fadeOutDuration = 1;
    public float fadeOutYPos = -100;
    public int m_groupID = -1;
    public long mEventSrl;
    public Vector3 fromPos = new(0, -200, 0);
    public Vector3 toPos = Vector3.Zero;

    [Transient]
    public List<QuestListItem> questList = [];

    public enum ActiveQuestState
    {
        Invalid,
        Normal,
        StopByPve,
        NoMoreQuest,
    }

    /// <summary>
    /// The update queued last. BeginUpdate reads it before overwriting it, so a new update waits
    /// for the earlier one and not for itself.
    /// </summary>
    [Transient]
    private Routine? update;

    public void Init(int chapter) => BeginUpdate(chapter, dramatic: false);

    public void Refresh(int chapter) => BeginUpdate(chapter, dramatic: true);

    /// <summary>Updates the panel after any update still under way, one at a time.</summary>
    // Departure: a choice box's reward and the reward box's click each started an update at once, and the later one
    // destroyed the rows the earlier was still fading in.
    private void BeginUpdate(int chapter, bool dramatic) =>
        update = StartRoutine(QuestRowFades.After(update, UpdateQuestInfoPanel(chapter, dramatic)));

    public IEnumerator UpdateQuestInfoPanel(int chapter, bool dramatic)
    {
        // Input stays held across the yields until the routine ends, as rows are destroyed and
        // rebuilt meanwhile.
        using var hold = CommonTools.HoldInput();
        foreach (
            var notice in (SceneObject[])[allClearDescObj, chapterClearInfoObj, nextChapterOpenInfoObj, questListObj]
        )
            notice.SetActive(false);
        // Kept before it is overwritten, because rows animate only when the chapter changes: a
        // Refresh(3) while chapter 3 is showing rebuilds the list without fades.
        var previous = m_groupID;
        m_groupID = chapter;
        var quests = GameDB.instance.GetQuestList(QuestCategory.STORY_QUEST, chapter);
        var (locked, lockDifficulty, lockMessage) = LockOf(quests);
        // Quests of type QUEST_CLEAR_COUNT are left out, so an untaken reward of that type does
        // not keep the chapter from counting as cleared. All is true for an empty list, so a
        // chapter with no quests counts as cleared too.
        var allClear = quests
            .Where(quest => quest.quest_type != (int)QuestType.QUEST_CLEAR_COUNT)
            .All(quest => UserDB.instance.HaveGivenUserQuestReward(mEventSrl, quest.quest_id));

        // Tested first, as -1 stands for the finished story, and the lock and clear results are
        // meant for a real chapter.
        if (chapter == -1)
        {
            yield return ClearQuestList(dramatic);
            allClearDescObj.SetActive(true);
        }
        else if (locked)
        {
            yield return ClearQuestList(dramatic);
            nextChapterOpenInfoObj.SetActive(true);
            nextChapterOpenInfoLabel.Text = lockMessage;
            nextChapterOpenInfoBtnMsg.FunctionName = GetPvEShortCutFunctionName(lockDifficulty);
            if (dramatic)
                SlideIn(nextChapterOpenInfoObj);
        }
        else if (allClear)
        {
            yield return ClearQuestList(dramatic);
            chapterClearInfoObj.SetActive(true);
            if (
                GameDB.instance.GetQuestGroupInfo(chapter) is { } group
                && GameDB.instance.GetQuestInfo(group.reward_quest_id_1) is { } reward
            )
            {
                chapterClearReward.Reset();
                chapterClearReward.UpdateRewardSlot(
                    (GiftType)reward.reward_type,
                    reward.reward_value,
                    reward.reward_count
                );
                // Departure: the label under the slot names the reward; the slot wrote a plain item's name in it too.
                chapterClearReward.HidePlainItemName();
                chapterClearRewardLabel.Text = GameDB.instance.GetGiftName(reward.reward_type, reward.reward_value);
            }
            if (dramatic)
                SlideIn(chapterClearInfoObj);
        }
        else
        {
            // Shown before ClearQuestList, which puts the list back to the state it found; in the
            // other order the new rows would go into a hidden list.
            questListObj.SetActive(true);
            var animate = dramatic && chapter != previous;
            yield return ClearQuestList(animate);
            yield return AddQuestList(quests, animate);
        }
        yield return null;
        TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.OpenStoryQuestPanel);
    }

    public IEnumerator ClearQuestList(bool dramatic)
    {
        // The three notice cases arrive here with the list hidden, so it is shown for the length
        // of the fade and then put back. Without dramatic there is no wait and the rows go at
        // once.
        var wasShown = questListObj.ActiveSelf;
        questListObj.SetActive(true);
        if (dramatic)
            yield return FadeOutPrevQuestList();
        foreach (var row in questList)
        {
            row.Owner.SetActive(false);
            row.Owner.Destroy();
        }
        questList.Clear();
        questListObj.SetActive(wasShown);
    }

    public IEnumerator AddQuestList(List<GameDB.QuestInfo> quests, bool dramatic)
    {
        foreach (var quest in quests.Where(quest => quest.IsListed))
        {
            var row = CommonTools.AddChild<StoryQuestListItem>(questListView.Owner, QuestListItemTemplate, true);
            row.SetItem(quest, questPanel, 0);
            row.Owner.Name = (questList.Count + 1).ToString();
            questList.Add(row);
        }
        SortQuestList();
        if (dramatic)
            yield return FadeInNewQuestList();
        else
            yield return null;
    }

    /// <summary>
    /// The names must follow the sort and come before Reposition, which lays out the grid with
    /// Sorted on. SetItem has already settled the state of the rows by the time they are compared.
    /// </summary>
    public void SortQuestList()
    {
        questList.Sort(QuestPanel.compareMissionState);
        RenameQuestObj();
        UpdateStoryQuestItemLock();
        questListView.Sorted = true;
        questListView.Reposition();
    }

    public void RenameQuestObj()
    {
        // Three digits keep text order equal to row order: "002" comes before "010", whereas "10"
        // would come before "2".
        foreach (var (index, row) in questList.Index())
            row.Owner.Name = (index + 1).ToString("000");
    }

    public void UpdateStoryQuestItemLock() => questList.ForEach(row => row.UpdateLockObject());

    public void RepositionQuestList() => questListPanel.ResetPosition();

    /// <summary>The guide's state in a chapter: on its way, waiting for a stage, or done with the story.</summary>
    public static ActiveQuestState GetActiveStoryQuestState(GameDB.QuestInfo? quest, int chapter)
    {
        // A null or empty list gives Invalid, for which StoryQuestCharacterPanel shows no bubble.
        if (GameDB.instance.GetQuestList(QuestCategory.STORY_QUEST, chapter) is not [var first, ..])
            return ActiveQuestState.Invalid;
        // A chapter whose first quest waits for no stage waits for none, rather than for a stage that is not there.
        if (
            first.open_condition_pve_base_id == -1
            || UserDB.instance.GetPvECompletionInfo(first.open_condition_pve_base_id) is not null
        )
            return chapter == -1 ? ActiveQuestState.NoMoreQuest : ActiveQuestState.Normal;
        return ActiveQuestState.StopByPve;
    }

    /// <summary>
    /// The result is the name of the method that the locked notice's button is to call. LockOf
    /// gives 0 when only an earlier quest blocks the chapter, and that, like any number but 1 and
    /// 2, falls to the plain next stage.
    /// </summary>
    public static string GetPvEShortCutFunctionName(int difficulty) =>
        difficulty switch
        {
            1 => nameof(ShortCut.PvENextStageHard),
            2 => nameof(ShortCut.PvENextStageCrazy),
            _ => nameof(ShortCut.PvENextStage),
        };

    public static int compareByQuestID(GameDB.QuestInfo a, GameDB.QuestInfo b) => a.quest_id.CompareTo(b.quest_id);

    /// <summary>
    /// Judges the chapter by its first quest alone; with no quests it is not locked. Both
    /// conditions are tested, -1 meaning that there is none, and the stage goes last, so if both
    /// block, its message replaces the quest's.
    /// </summary>
    private (bool Locked, int Difficulty, string Message) LockOf(List<GameDB.QuestInfo> quests)
    {
        if (quests is not [var first, ..])
            return (false, 0, "");
        var (locked, difficulty, message) = (false, 0, "");
        if (
            first.open_condition_pre_quest_id != -1
            && !UserDB.instance.HaveGivenUserQuestReward(mEventSrl, first.open_condition_pre_quest_id)
        )
            (locked, message) = (true, "pre quest : " + first.open_condition_pre_quest_id);
        if (
            first.open_condition_pve_base_id != -1
            && UserDB.instance.GetPvECompletionInfo(first.open_condition_pve_base_id) is null
        )
        {
            var stage = GameDB.instance.GetPvEBaseInfo(first.open_condition_pve_base_id);
            (locked, difficulty) = (true, QuestNavigation.DifficultyOf(first.open_condition_pve_base_id));
            message = Localization.LocalizeFormat("QUEST_NEXT_CHAPTER_OPEN_GUIDE", stage?.name ?? "");
        }
        return (locked, difficulty, message);
    }

    private void SlideIn(SceneObject notice)
    {
        notice.Transform.LocalPosition = fromPos;
        TweenPosition.Begin(notice, NoticeSlideSeconds, toPos);
    }

    private IEnumerator FadeOutPrevQuestList() =>
        QuestRowFades.FadeOut(questList, questListPanel, AnimatedRows, fadeOutDuration, fadeOutYPos);

    private IEnumerator FadeInNewQuestList()
    {
        questListPanel.ResetPosition();
        yield return WaitFor.Seconds(Settle);
        var rows = questList.Take(AnimatedRows).ToList();
        foreach (var row in rows)
        {
            TweenAlpha.Begin(row.Owner, fadeOutDuration, 0, 1);
            // The row's own place, read before the row is shifted by fadeOutYPos, as this is where
            // the tween must end.
            var rest = row.Transform.LocalPosition;
            row.Transform.LocalPosition = rest + new Vector3(0, fadeOutYPos, 0);
            TweenPosition.Begin(row.Owner, fadeOutDuration, rest);
            // Waiting half a fade between starts makes the rows overlap. With three rows and a
            // fade of 1 second they start at 0, 0.5 and 1, the loop ends at 1.5, and the wait
            // after it lets the last row finish at 2.
            yield return WaitFor.Seconds(fadeOutDuration * 0.5f);
        }
        if (rows.Count > 0)
            yield return WaitFor.Seconds(fadeOutDuration * 0.5f);
    }
}
