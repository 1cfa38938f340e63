/*
 * Fills one quest row and acts on its button. SetItem loads the quest, then
 * UpdateQuestCountAndState sets state from the count and UpdateLockObject may override it, so the
 * two must run in that order. GetReward reads that state: a quest not completed sends the player
 * to where it is done, anything else asks for the reward. The reply reaches
 * OnGetRewardNetworkResult, which marks the row as paid or gives it the next achievement, and
 * mQuestPanel is refreshed after the result is shown.
 */
namespace Carom.Game.Economy;

/// <summary>One quest in a list: what to do, how far the player is, its reward, and one button to go or to take.</summary>
public partial class QuestListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Mission/QuestListItem";
    private const float DoneAlpha = 0.55f;

    /// <summary>The count type of a quest whose row shows one step: whether the count has reached its target.</summary>
    private const int SingleStepCount = 2;

    public Sprite quest_icon = null!;
    public Label quest_name = null!;
    public Label quest_desc = null!;
    public Label quest_count = null!;
    public SceneObject complete_mark = null!;
    public SceneObject reward_button = null!;
    public Label reward_button_label = null!;
    public Sprite reward_button_background = null!;
    public EnterRewardSlot reward_slot = null!;
    public SceneObject? selectFrame;
    public SceneObject lockObject = null!;
    public SceneObject lock_mark = null!;
    public SceneObject lock_bg = null!;

    public QuestPanel? mQuestPanel;
    public long mEventSrl;
    public int mQuestID;
    public MissionState state = MissionState.NotCompleted;
    public int quest_status = -1;

    /// <summary>
    /// The declaration order is also the sort order: QuestPanel.compareMissionState compares these
    /// values, so Completed rows come first and GivenReward rows last. Moving a member reorders the
    /// lists.
    /// </summary>
    public enum MissionState
    {
        Completed,
        NotCompleted,
        GivenReward,
    }

    /// <summary>
    /// Looked up afresh from mQuestID, so it follows the row when the next achievement takes it
    /// over. It is null when the table has no such quest, and the methods here then return early.
    /// </summary>
    protected GameDB.QuestInfo? Quest => GameDB.instance.GetQuestInfo(mQuestID);
    private ImageButton Button => reward_button.Get<ImageButton>()!;
    private SceneObject Arrow => reward_button.Transform.Find("Arrow")!.Owner;

    public virtual void SetItem(GameDB.QuestInfo questInfo, QuestPanel panel, long eventSrl)
    {
        ShowQuest(questInfo, panel, eventSrl);
        var rewardType = (GiftType)questInfo.reward_type;
        reward_slot.Reset();
        reward_slot.UpdateRewardSlot(
            rewardType,
            questInfo.reward_value,
            questInfo.reward_count,
            isItemCount: true,
            forceShowGiftCount: rewardType == GiftType.ITEM
                && GameDB.instance.GetItemInfo(questInfo.reward_value)?.Kind == ITEMTYPE.RANDOM_PACKAGE
        );
        UpdateQuestCountAndState();
        UpdateLockObject();
    }

    /// <summary>Takes the row's quest and shows its icon, name and description, with the row unselected.</summary>
    protected void ShowQuest(GameDB.QuestInfo questInfo, QuestPanel panel, long eventSrl)
    {
        mEventSrl = eventSrl;
        SetActiveSelectFrame(false);
        (mQuestID, mQuestPanel, quest_status) = (questInfo.quest_id, panel, questInfo.quest_status);
        quest_icon.SpriteName = questInfo.quest_icon;
        quest_name.Text = questInfo.quest_name;
        quest_desc.Text = questInfo.quest_desc;
    }

    public virtual void UpdateQuestCountAndState()
    {
        if (Quest is not { } quest)
            return;
        var (count, goal) = (UserDB.instance.GetUserQuestCompleteCount(mEventSrl, mQuestID), quest.condition_count);
        // Folds a long count into one step: with a goal of 5, a count of 4 becomes 0 of 1 and a
        // count of 5 becomes 1 of 1. The quest is still done at the same count.
        if (quest.count_type == SingleStepCount)
            (count, goal) = (count - goal + 1, 1);
        var done = count >= goal;
        // A count past the goal is capped, so 7 against 5 shows as 5 of 5.
        SetQuestCount(done ? goal : count, goal);
        reward_button_background.SpriteName = done ? "button_gold" : "button_teal";
        // Every face of the button, or it turns back to the Go look under the pointer and while pressed.
        Button.NormalSprite = Button.HoverSprite = Button.PressedSprite = reward_button_background.SpriteName;
        reward_button_label.Text = Localization.Localize(done ? "RECIEVE_REWARD_BUTTON2" : "MOVE");
        Arrow.SetActive(!done);
        state = done ? MissionState.Completed : MissionState.NotCompleted;
    }

    /// <summary>
    /// Settles the row in one of three ways: reward taken, open, or waiting for an earlier quest or
    /// a stage. The open case leaves state alone, so it relies on UpdateQuestCountAndState having
    /// set it.
    /// </summary>
    public virtual void UpdateLockObject()
    {
        if (Quest is not { } quest)
            return;
        if (UserDB.instance.HaveGivenUserQuestReward(mEventSrl, mQuestID))
        {
            ShowLock(locked: true, background: true, complete: true, mark: false);
            state = MissionState.GivenReward;
            return;
        }
        var previous = GameDB.instance.GetQuestInfo(quest.open_condition_pre_quest_id);
        // Only a story quest can hold this one back. An earlier quest that is unknown or of
        // another category counts as taken; a story quest without a user record does not, since
        // null is not equal to true.
        var previousTaken =
            previous is null
            || previous.quest_category != (int)QuestCategory.STORY_QUEST
            || UserDB.instance.GetUserQuestInfo(mEventSrl, previous.quest_id)?.HasReceivedReward() == true;
        if (previousTaken && StageCleared(quest))
        {
            ShowLock(locked: false, background: false, complete: false, mark: false);
            // ShowLock can hide the button but does not show it, so a row that was locked before
            // gets it back here.
            reward_button.SetActive(true);
            Button.IsEnabled = true;
            return;
        }
        // A locked row is NotCompleted even when its count has reached the goal, so it sorts with
        // the quests under way and not with the rewards to take.
        ShowLock(locked: true, background: true, complete: false, mark: true);
        state = MissionState.NotCompleted;
    }

    /// <summary>Whether the stage a quest waits for, if any, has been cleared.</summary>
    protected static bool StageCleared(GameDB.QuestInfo quest) =>
        quest.open_condition_pve_base_id == -1
        || UserDB.instance.GetPvECompletionInfo(quest.open_condition_pve_base_id) is not null;

    /// <summary>A quest under way leads to its stage; a finished one is paid.</summary>
    public virtual void GetReward()
    {
        if (state == MissionState.NotCompleted)
            GoFromDailyQuestScene();
        else
            QuestHelper.GetReward(mEventSrl, mQuestID, OnGetRewardNetworkResult, OnSelectChoiceBoxItem);
    }

    public void OnSelectChoiceBoxItem(long eventSrl, int categoryId, int selectedIndex) =>
        StartRoutine(
            NetworkManager.instance.RequestGetQuestRewardChoiceBox(
                eventSrl,
                mQuestID,
                categoryId,
                selectedIndex,
                OnGetRewardNetworkResult
            )
        );

    public virtual void OnGetRewardNetworkResult(JsonObject result, string? error)
    {
        if (error == MissionScene.PeriodOverError)
        {
            // The quest event's rows live in the lobby, where there is no quest screen to reload.
            MissionScene.Find().OrNull()?.ReloadQuestInfo();
            return;
        }
        if (Quest is not { } quest)
            return;
        // These are copies because the check takes them by ref and may change them. The popup
        // shows the copies, while the ShowsOwnResult test below reads the quest's own values.
        var (type, value, count) = ((GiftType)quest.reward_type, quest.reward_value, quest.reward_count);
        if (!QuestHelper.CheckErrorAndApplyPostAcquire(mEventSrl, quest, result, error, ref type, ref value, ref count))
            return;
        SetQuestCount(quest.condition_count, quest.condition_count);
        // A paid achievement hands its row to the active quest of its group. SetItem works out a
        // new state for that quest, which is why GivenReward is set only in the other branch.
        if (
            quest.quest_category == (int)QuestCategory.ACHIEVEMENT_QUEST
            && GameDB.instance.GetActiveAchievementQuestInfo(quest.quest_group) is { } next
            && next.quest_id != quest.quest_id
        )
        {
            SetItem(next, mQuestPanel!, 0);
            // The next quest may be finished already, say with a count of 12 against a goal of 10,
            // and then adds one to the category's complete count.
            if (UserDB.instance.GetUserQuestCompleteCount(0, next.quest_id) >= next.condition_count)
                UserDB.instance.AddCompleteQuestCount(QuestCategory.ACHIEVEMENT_QUEST, 1);
        }
        else
            state = MissionState.GivenReward;
        UpdateLockObject();
        // No popup opens here for a reward that shows its own result, so the popup's callback is
        // called directly; without that the panel would not refresh.
        if (QuestHelper.ShowsOwnResult((GiftType)quest.reward_type, quest.reward_value))
            OnRecievePopupResult(UIPopupState.SUBMIT);
        else
            ShowRewardPopup(type, value, count);
    }

    public virtual void ShowRewardPopup(GiftType rewardType, int rewardValue, int rewardCount) =>
        QuestHelper.ShowRewardPopup(rewardType, rewardValue, rewardCount, OnRecievePopupResult);

    public virtual void OnRecievePopupResult(UIPopupState state) => mQuestPanel.OrNull()?.Refresh();

    public virtual void SetActiveSelectFrame(bool on) => selectFrame.OrNull()?.SetActive(on);

    public virtual void SetSlotColor(bool oddNumber) =>
        Transform
            .Find("BG")
            .OrNull()
            ?.Owner.Get<Sprite>()
            .OrNull()
            ?.Color = oddNumber ? Theme.OddRowGround : Theme.EvenRowGround;

    public virtual void SetQuestCount(int userCount, int maxCount) =>
        quest_count.Text = StringTools.Progress(userCount, maxCount);

    /// <summary>Dims a finished row, all but its done marks.</summary>
    public void ChangeAlphaCompletedQuest()
    {
        // Alpha is multiplied, so a second call on the same widgets dims them further: 1 becomes
        // 0.55, then about 0.30. QuestDesc is left out because it gets a colour of its own below.
        foreach (var widget in Owner.GetAllInChildren<Widget>())
            if (widget.Owner.Name is not ("CompleteBG" or "CompleteIcon" or "IndispensableMarkBG" or "QuestDesc"))
                widget.Alpha *= DoneAlpha;
        quest_desc.Color = Theme.DoneQuestText;
    }

    public void MouseOver() { }

    public void MouseOut() { }

    protected void ShowLock(bool locked, bool background, bool complete, bool mark)
    {
        lockObject.SetActive(locked);
        lock_bg.SetActive(background);
        complete_mark.SetActive(complete);
        lock_mark.SetActive(mark);
        if (locked)
            HideButton();
    }

    protected void HideButton()
    {
        reward_button.Get<ButtonMessage>().OrNull()?.Enabled = false;
        Button.IsEnabled = false;
        reward_button.SetActive(false);
    }
}
