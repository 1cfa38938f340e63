/*
 * Drives the story tab from the current chapter's id, which is read from UserDB at each use and
 * passed down to the top and info panels. A chapter reward starts at GetChapterReward, goes
 * through QuestHelper, with a choice box where one is needed, and comes back in
 * OnGetRewardNetworkResult. That either refreshes the tab at once or shows a popup, whose click
 * refreshes the tab or completes the story quests.
 */
namespace Carom.Game.Economy;

/// <summary>The story tab: the chapters, the current chapter's quests or its notice, and its reward.</summary>
public sealed partial class StoryQuestPanel : QuestPanel
{
    public StoryQuestTopUIPanel storyQuestTopUIPanel = null!;
    public StoryQuestInfoPanel storyQuestInfoPanel = null!;
    public int m_groupID = -1;
    public long mEventSrl;

    /// <summary>
    /// An id of -1 stands for no current chapter, which the code below takes as the end of the
    /// story quests.
    /// </summary>
    private static int CurrentChapter => UserDB.instance.GetCurrentStoryQuestGroupID();

    /// <summary>
    /// Another category is only logged, and the panel stays unfilled.
    /// </summary>
    public override void Initialize(QuestCategory questCategory)
    {
        if (questCategory == QuestCategory.STORY_QUEST)
            Initialize();
        else
            CommonTools.Log("Invalid QuestCategory.  >> " + questCategory);
    }

    public void Initialize()
    {
        var chapter = CurrentChapter;
        storyQuestTopUIPanel.Init(chapter);
        storyQuestInfoPanel.Init(chapter);
    }

    public override void Refresh()
    {
        var chapter = CurrentChapter;
        storyQuestTopUIPanel.Refresh(chapter);
        storyQuestInfoPanel.Refresh(chapter);
    }

    public override void RepositionQuestList() => storyQuestInfoPanel.RepositionQuestList();

    public void UpdateStoryQuestUI()
    {
        if (CurrentChapter == -1 && m_groupID == -1)
            CompleteStoryQuest();
    }

    /// <summary>
    /// Does nothing when no mission scene is found.
    /// </summary>
    public static void CompleteStoryQuest() => MissionScene.Find().OrNull()?.CompleteStroyQuest();

    /// <summary>The chapter notice's button: takes the current chapter's reward.</summary>
    public void GetChapterReward()
    {
        var chapter = CurrentChapter;
        if (GameDB.instance.GetQuestGroupInfo(chapter) is not { } group)
        {
            CommonTools.Log("Can not find groupInfo.  groupID : + " + chapter);
            return;
        }
        // The reward belongs to a quest that the chapter's group names, so both records must exist
        // before the server is asked.
        if (GameDB.instance.GetQuestInfo(group.reward_quest_id_1) is null)
        {
            CommonTools.Log("Can not find questInfo.  reward_quest_id_1 : + " + group.reward_quest_id_1);
            return;
        }
        QuestHelper.GetReward(mEventSrl, group.reward_quest_id_1, OnGetRewardNetworkResult, OnSelectChoiceBoxItem);
    }

    /// <summary>
    /// The chapter is looked up again at the moment of the choice; without a group for it, nothing
    /// is sent.
    /// </summary>
    public void OnSelectChoiceBoxItem(long eventSrl, int categoryId, int selectedIndex)
    {
        if (GameDB.instance.GetQuestGroupInfo(CurrentChapter) is { } group)
            StartRoutine(
                NetworkManager.instance.RequestGetQuestRewardChoiceBox(
                    eventSrl,
                    group.reward_quest_id_1,
                    categoryId,
                    selectedIndex,
                    OnGetRewardNetworkResult
                )
            );
    }

    public void OnGetRewardNetworkResult(JsonObject result, string? error)
    {
        // A reply without QUEST_ID is looked up as -1 and ends at the log below if the table has
        // no such quest.
        var questId = result.Has("QUEST_ID") ? result.Int("QUEST_ID") : -1;
        if (GameDB.instance.GetQuestInfo(questId) is not { } quest)
        {
            CommonTools.Log("Invalid quest id : " + questId);
            return;
        }
        var (type, value, count) = ((GiftType)quest.reward_type, quest.reward_value, quest.reward_count);
        // The helper receives the error along with the reply, and may change type, value and count
        // by reference, so the popup shows its figures and not the table's. False ends the
        // handling with no refresh and no popup.
        if (!QuestHelper.CheckErrorAndApplyPostAcquire(mEventSrl, quest, result, error, ref type, ref value, ref count))
            return;
        // This tests the table's own type and value. A reward with its own display needs no popup,
        // so the refresh cannot wait for a popup's click and happens here.
        if (QuestHelper.ShowsOwnResult((GiftType)quest.reward_type, quest.reward_value))
            Refresh();
        else
            QuestHelper.ShowRewardPopup(type, value, count, OnGetRewardPopupClick);
    }

    public void OnGetRewardPopupClick(UIPopupState state)
    {
        if (CurrentChapter == -1)
            CompleteStoryQuest();
        else
            Refresh();
    }
}
