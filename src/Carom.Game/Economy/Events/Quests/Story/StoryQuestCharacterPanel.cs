namespace Carom.Game.Economy;

/// <summary>The story tab's guide, who speaks the current quest's line.</summary>
public sealed class StoryQuestCharacterPanel : Behaviour
{
    /// <summary>Where the guide's figure would stand; the content has no guide figure, so it stays empty.</summary>
    public SceneObject playerGirlParentObject = null!;
    public SpeechBubble speechBubble = null!;
    public GameDB.QuestInfo? m_questInfo;
    public int m_groudID;

    public void SetQuestInfo(GameDB.QuestInfo quest, int chapter) => (m_questInfo, m_groudID) = (quest, chapter);

    public void ShowBubbleTip()
    {
        if (m_questInfo is null)
            return;
        var text = StoryQuestInfoPanel.GetActiveStoryQuestState(m_questInfo, m_groudID) switch
        {
            StoryQuestInfoPanel.ActiveQuestState.Normal => m_questInfo.story_desc,
            StoryQuestInfoPanel.ActiveQuestState.StopByPve => Localization.Localize(
                "QUEST_NEXT_CHAPTER_OPEN_GUIDE_BUBBLETIP"
            ),
            StoryQuestInfoPanel.ActiveQuestState.NoMoreQuest => Localization.Localize(
                "STORY_QUEST_ALL_CLEAR_DESC_BUBBLETIP"
            ),
            _ => null,
        };
        if (text is not null)
            speechBubble.ShowMissionSceneBubble(text);
    }
}
