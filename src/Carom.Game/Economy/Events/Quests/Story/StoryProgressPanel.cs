namespace Carom.Game.Economy;

/// <summary>The strip of every chapter, scrolled so that the current one is in view.</summary>
public sealed class StoryProgressPanel : Behaviour
{
    public const float StripWidth = 640;
    public const float CellWidth = 150;
    private const float SpringStrength = 5;
    private const int ChaptersInView = 4;

    public ScrollView panel = null!;
    public Grid grid = null!;
    public string template = StoryChapterRewardInfo.TemplatePath;

    [Transient]
    public List<StoryChapterRewardInfo> chapterList = [];

    public void Init(int currentChapter)
    {
        ClearChapterList();
        foreach (var group in GameDB.instance.GetQuestGroupList())
        {
            var entry = CommonTools.AddChild<StoryChapterRewardInfo>(grid.Owner, template, true);
            entry.Init(group.group_id, currentChapter);
            entry.Owner.Name = group.group_id.ToString();
            chapterList.Add(entry);
        }
        grid.Reposition();
        panel.ResetPosition();
        if (currentChapter == -1)
            return;
        var target = TargetX(panel.Transform.LocalPosition.X, currentChapter, chapterList.Count, grid.CellWidth);
        SpringPanel.Begin(panel.Owner, panel.Transform.LocalPosition with { X = target }, SpringStrength);
    }

    public void Refresh(int currentChapter) => chapterList.ForEach(entry => entry.Refresh(currentChapter));

    public void ClearChapterList()
    {
        foreach (var entry in chapterList)
        {
            entry.Owner.SetActive(false);
            entry.Owner.Destroy();
        }
        chapterList.Clear();
    }

    /// <summary>
    /// Where the strip stands for the current chapter to be in view: still for the first chapters, the current one at
    /// the left further on, and the last ones against the right edge.
    /// </summary>
    public static float TargetX(float currentX, int current, int chapters, float cellWidth)
    {
        if (current < ChaptersInView)
            return currentX;
        // Worked out from this strip's own width and cells rather than fixed offsets, which belong to another layout.
        return chapters - current < 3 ? -Math.Max(0, chapters * cellWidth - StripWidth) : -(current - 1) * cellWidth;
    }
}
