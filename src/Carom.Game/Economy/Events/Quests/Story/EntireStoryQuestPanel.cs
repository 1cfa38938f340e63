/*
 * Shows how near the player is to a chapter's reward, and claims it. Init sets the whole panel at
 * once, while Refresh compares userQuestCount with the present count and animates the difference.
 * m_questInfo is the quest on show, and the claiming methods act on it. A claim goes through
 * QuestHelper, either straight or by way of the player's pick from a choice box, and both ways end
 * in OnGetRewardResult, which calls Init again for the chapter then current. A chapter without a
 * reward quest gets the default text instead.
 */
namespace Carom.Game.Economy;

/// <summary>
/// A story chapter's own reward: the bar of its quests, ticked by quest, and a button that takes the reward once all are
/// done, which first turns over like a card. The lobby's quest fold-out shows the current chapter's.
/// </summary>
public sealed partial class EntireStoryQuestPanel : Behaviour
{
    /// <summary>
    /// Seconds that the label, the shine and the button wait after the bar starts to move, so that
    /// they don't announce the goal before the bar shows it.
    /// </summary>
    private const float SliderSeconds = 1;

    public StoryQuestPanel? storyQuestPanel;
    public SceneObject rewardUI = null!;
    public EnterRewardSlot rewardSlot = null!;
    public SceneObject rewardShine = null!;
    public Slider progressSlider = null!;
    public UISliderAnimation sliderAnimation = null!;
    public Label progressLabel = null!;
    public Label titleLabel = null!;
    public string progressLinePrefab = ChapterProgressPanel.TickTemplate;
    public ImageButton rewardButton = null!;
    public SceneObject defaultUI = null!;
    public Label defaultUIDesc = null!;
    public float rotationDuration = 0.25f;
    public float scaleDuration = 0.5f;
    public float scaleSize = 1.2f;
    public int m_groupID = -1;
    public long mEventSrl;
    public GameDB.QuestInfo? m_questInfo;
    /// <summary>
    /// The count last shown, against which Refresh looks for a change; it starts at -1 so that even
    /// a count of 0 differs from it.
    /// </summary>
    public int userQuestCount = -1;

    [Transient]
    public List<SceneObject> progressLines = [];

    public void Init(int newGroupID)
    {
        m_groupID = newGroupID;
        if (RewardQuestOf(newGroupID) is not var (group, quest))
        {
            ShowDefault();
            return;
        }
        m_questInfo = quest;
        titleLabel.Text = group.title;
        ShowReward(quest);
        userQuestCount = CountOf(quest);
        // The cast comes before the division, as two ints would give 0 right up to the goal: 3 of
        // 5 must give 0.6.
        Set((float)userQuestCount / quest.condition_count);
        progressLabel.Text = StringTools.Progress(userQuestCount, quest.condition_count);
        InitProgressLine(quest.condition_count);
        var reached = userQuestCount >= quest.condition_count;
        SetRewardButton(reached);
        rewardShine.SetActive(reached);
    }

    /// <summary>Animates a change of the count; a count that reaches the goal turns the reward over.</summary>
    public void Refresh(int newGroupID)
    {
        if (RewardQuestOf(newGroupID) is not var (group, quest))
        {
            ShowDefault();
            return;
        }
        var count = CountOf(quest);
        // An unchanged count ends here, so that repeated calls don't restart the animations.
        if (count == userQuestCount)
            return;
        titleLabel.Text = group.title;
        // At the goal this routine and ChangeEntireReward run side by side. With the default times
        // the turn takes 0.5 + 0.25 + 0.25 + 0.5 = 1.5 seconds; the shine it puts out at the start
        // is lit again by the slider's routine after 1 second, when the reward faces front once
        // more.
        StartRoutine(PlayProgressSlider(count, quest));
        if (count == quest.condition_count)
            StartRoutine(ChangeEntireReward(quest));
        else if (quest != m_questInfo)
            ShowReward(quest); // a new chapter's reward, which would else keep showing the last one's
        (m_groupID, m_questInfo, userQuestCount) = (newGroupID, quest, count);
    }

    public void GetReward()
    {
        if (m_questInfo is not { } quest)
            return;
        // Our chapters give boxes to pick from, which a plain reward request cannot take: the helper lets the player pick.
        QuestHelper.GetReward(mEventSrl, quest.quest_id, OnGetRewardResult, OnSelectChoiceBoxItem);
    }

    public void SetRewardButton(bool on) => rewardButton.IsEnabled = on;

    public void Set(float value) => progressSlider.Set(value);

    public void SetQuestProgress(float value) => progressSlider.Set(value);

    public IEnumerator PlayProgressSlider(int newUserQuestCount, GameDB.QuestInfo newQuestInfo)
    {
        // The ticks are laid out before the bar moves, as a new chapter's goal can divide it
        // differently.
        InitProgressLine(newQuestInfo.condition_count);
        sliderAnimation.PlayFromCurrent((float)newUserQuestCount / newQuestInfo.condition_count, 0, isPlusStep: true);
        yield return WaitFor.Seconds(SliderSeconds);
        progressLabel.Text = StringTools.Progress(newUserQuestCount, newQuestInfo.condition_count);
        var reached = newUserQuestCount == newQuestInfo.condition_count;
        rewardShine.SetActive(reached);
        SetRewardButton(reached);
    }

    /// <summary>Grows the reward, turns it edge-on, shows the new one and turns it back.</summary>
    public IEnumerator ChangeEntireReward(GameDB.QuestInfo newQuestInfo)
    {
        rewardShine.SetActive(false);
        var slot = rewardSlot.Owner;
        // Read before the first tween, since the last step shrinks the slot back to it. A scale of
        // 1 grows to 1.2 and returns; the third factor of 1 leaves the depth alone.
        var size = slot.Transform.LocalScale;
        TweenScale.Begin(slot, scaleDuration, size * new Vector3(scaleSize, scaleSize, 1));
        yield return WaitFor.Seconds(scaleDuration);
        Turn(slot, 90);
        yield return WaitFor.Seconds(rotationDuration);
        // At 90 degrees the slot has no visible width, which hides the swap; at another moment the
        // picture would change in plain sight.
        ShowReward(newQuestInfo);
        Turn(slot, 0);
        yield return WaitFor.Seconds(rotationDuration);
        TweenScale.Begin(slot, scaleDuration, size);
        yield return WaitFor.Seconds(scaleDuration);
        slot.SetActive(false);
        slot.SetActive(true);
    }

    private void ShowReward(GameDB.QuestInfo quest)
    {
        rewardSlot.Reset();
        rewardSlot.UpdateRewardSlot(
            (GiftType)quest.reward_type,
            quest.reward_value,
            quest.reward_count,
            isItemCount: true
        );
    }

    /// <summary>
    /// Starts from the angles the slot has now, so the second call carries on from 90 back to 0
    /// instead of jumping.
    /// </summary>
    private void Turn(SceneObject slot, float degrees)
    {
        var turn = Tween.Begin<TweenRotation>(slot, rotationDuration);
        (turn.from, turn.to) = (slot.Transform.LocalEulerAngles, new(0, degrees, 0));
    }

    private void OnSelectChoiceBoxItem(long eventSrl, int categoryId, int selectedIndex)
    {
        if (m_questInfo is { } quest)
            StartRoutine(
                NetworkManager.instance.RequestGetQuestRewardChoiceBox(
                    eventSrl,
                    quest.quest_id,
                    categoryId,
                    selectedIndex,
                    OnGetRewardResult
                )
            );
    }

    private void OnGetRewardResult(JsonObject result, string? error)
    {
        if (m_questInfo is not { } quest)
            return;
        // Copies, passed by ref because the helper may replace them. The popup shows the copies,
        // while the ShowsOwnResult test still asks about the quest's own reward.
        var (type, value, count) = ((GiftType)quest.reward_type, quest.reward_value, quest.reward_count);
        if (!QuestHelper.CheckErrorAndApplyPostAcquire(mEventSrl, quest, result, error, ref type, ref value, ref count))
            return;
        if (!QuestHelper.ShowsOwnResult((GiftType)quest.reward_type, quest.reward_value))
            QuestHelper.ShowRewardPopup(type, value, 1, null);
        storyQuestPanel.OrNull()?.Refresh();
        // Init rather than Refresh, so that the chapter now current appears at once, without the
        // turn.
        Init(UserDB.instance.GetCurrentStoryQuestGroupID());
        // The lobby's guide showed this reward too: it moves on to the next story quest.
        AchievementMsgBox.instance.OrNull()?.OnRecievePopupResult(UIPopupState.SUBMIT);
    }

    private void InitProgressLine(int conditionCount) =>
        ChapterProgressPanel.PlaceTicks(progressSlider, progressLines, progressLinePrefab, conditionCount);

    private void ShowDefault()
    {
        rewardUI.SetActive(false);
        defaultUI.SetActive(true);
        defaultUIDesc.Text = Localization.Localize("STORY_QUEST_ALL_CLEAR_DESC_1");
    }

    private int CountOf(GameDB.QuestInfo quest) =>
        UserDB.instance.GetUserQuestInfo(mEventSrl, quest.quest_id)?.count ?? 0;

    /// <summary>
    /// A null result makes Init and Refresh fall back to ShowDefault before they touch m_questInfo
    /// or userQuestCount.
    /// </summary>
    private static (GameDB.QuestGroupInfo, GameDB.QuestInfo)? RewardQuestOf(int chapter) =>
        ChapterProgressPanel.RewardQuestOf(chapter);
}
