/*
 * Fills a story row and settles which of three looks it has: reward taken, open or locked. SetItem
 * sets the button, count and state from progress alone, then UpdateLockObject has the last word
 * and may hide the button and change the state. The button is labelled for claiming when the quest
 * is done and for moving on otherwise. After a successful claim the row marks itself as taken, and
 * closing the popup rebuilds the tab.
 */
namespace Carom.Game.Economy;

/// <summary>A row of the story tab. Its button takes the reward only: a story quest is done where the story leads.</summary>
public sealed class StoryQuestListItem : QuestListItem
{
    public new const string TemplatePath = "Prefabs/UI/Mission/StoryQuestListItem";

    [Template(TemplatePath)]
    private static SceneObject StoryLayout() => RowLayout(new StoryQuestListItem(), "StoryQuestListItem").Build();

    public override void SetItem(GameDB.QuestInfo questInfo, QuestPanel panel, long eventSrl)
    {
        ShowQuest(questInfo, panel, eventSrl);
        reward_slot.Reset();
        reward_slot.UpdateRewardSlot((GiftType)questInfo.reward_type, questInfo.reward_value, 1, isItemCount: true);

        // Progress past the goal is capped for display: a count of 7 with a goal of 5 reads as 5
        // of 5.
        var (count, goal) = (UserDB.instance.GetUserQuestCompleteCount(0, mQuestID), questInfo.condition_count);
        var done = count >= goal;
        quest_count.Text = StringTools.Progress(done ? goal : count, goal);
        // An unfinished story quest leads to its stage, as the other rows do, rather than showing a dead button.
        reward_button.Get<ImageButton>()!.IsEnabled = true;
        reward_button_background.SpriteName = done ? "button_gold" : "button_teal";
        reward_button_label.Text = Localization.Localize(done ? "RECIEVE_REWARD_BUTTON2" : "MOVE");
        reward_button.Transform.Find("Arrow")!.Owner.SetActive(!done);
        state = done ? MissionState.Completed : MissionState.NotCompleted;
        UpdateLockObject();
    }

    public override void UpdateLockObject()
    {
        if (Quest is not { } quest)
            return;
        if (UserDB.instance.HaveGivenUserQuestReward(mEventSrl, mQuestID))
        {
            // lockObject is on for taken and locked rows alike; the two marks tell them apart.
            lockObject.SetActive(true);
            complete_mark.SetActive(true);
            lock_mark.SetActive(false);
            HideButton();
            state = MissionState.GivenReward;
            return;
        }
        // An id that finds no quest means that none has to come before this one. Otherwise that
        // quest's reward must have been taken: a missing record gives null, which does not equal
        // true, so the row stays locked.
        var previousTaken =
            GameDB.instance.GetQuestInfo(quest.open_condition_pre_quest_id) is not { } previous
            || UserDB.instance.GetUserQuestInfo(mEventSrl, previous.quest_id)?.HasReceivedReward() == true;
        lock_bg.SetActive(false);
        // An open row keeps the button and the state that SetItem gave it.
        if (previousTaken && StageCleared(quest))
        {
            lockObject.SetActive(false);
            complete_mark.SetActive(false);
            lock_mark.SetActive(false);
            return;
        }
        lockObject.SetActive(true);
        complete_mark.SetActive(false);
        lock_mark.SetActive(true);
        HideButton();
        state = MissionState.NotCompleted;
    }

    public override void OnGetRewardNetworkResult(JsonObject result, string? error)
    {
        // A failed claim returns here and leaves the row as it was.
        if (
            Quest is not { } quest
            || !QuestHelper.ApplyPostAcquireAndShowPopup(0, quest, result, error, OnStoryRewardClosed)
        )
            return;
        quest_count.Text = StringTools.Progress(quest.condition_count, quest.condition_count);
        complete_mark.SetActive(true);
        HideButton();
        state = MissionState.GivenReward;
    }

    public override void GoFromDailyQuestScene()
    {
        if (Quest is not { } quest)
            return;
        if (GameDB.instance.GetQuestInfo(quest.open_condition_pre_quest_id) is { } previous)
        {
            var record = UserDB.instance.GetUserQuestInfo(0, previous.quest_id);
            // The quest before must have reached its goal; whether its reward was taken is not
            // asked here. With a goal of 3, a count of 2 or a missing record stops the move.
            if (record is null || record.count < previous.condition_count)
                return;
        }
        if (!StageCleared(quest))
            return;
        base.GoFromDailyQuestScene();
    }

    /// <summary>Rebuilds the whole tab, without its animations.</summary>
    public void OnStoryRewardClosed(UIPopupState state)
    {
        if (mQuestPanel is StoryQuestPanel story)
            story.Initialize(QuestCategory.STORY_QUEST);
    }
}
