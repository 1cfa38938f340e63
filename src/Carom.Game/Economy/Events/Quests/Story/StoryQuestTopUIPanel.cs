namespace Carom.Game.Economy;

/// <summary>The top of the story tab: the strip of chapters and the current chapter's progress bar.</summary>
public sealed class StoryQuestTopUIPanel : Behaviour
{
    public StoryProgressPanel storyProgressPanel = null!;
    public ChapterProgressPanel chapterProgressPanel = null!;

    public void Init(int chapter)
    {
        storyProgressPanel.Init(chapter);
        chapterProgressPanel.Init(chapter);
    }

    public void Refresh(int chapter)
    {
        storyProgressPanel.Refresh(chapter);
        chapterProgressPanel.Refresh(chapter);
    }
}
