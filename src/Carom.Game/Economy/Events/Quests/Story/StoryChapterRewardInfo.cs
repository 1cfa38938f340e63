namespace Carom.Game.Economy;

/// <summary>One chapter on the story's strip: its reward, its dot, the bar to the next chapter and its cleared mark.</summary>
public sealed partial class StoryChapterRewardInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Mission/StoryChapterRewardInfo";
    private const float DotScale = 0.7f;

    public EnterRewardSlot enterRewardSlot = null!;
    public SceneObject? activeChapterEffect;
    public Sprite chapterIcon = null!;
    public SceneObject chapterSliderBar = null!;
    public SceneObject chapterSliderBG = null!;
    public Label chapterLabel = null!;
    public SceneObject chapterComplete = null!;
    public int m_groupID;
    public int m_activeGroupID;
    public GameDB.QuestInfo? m_questInfo;

    public bool isCleared => m_activeGroupID == -1 || m_groupID < m_activeGroupID;

    private static int LastChapter => GameDB.instance.GetQuestGroupList().Count;

    public void Init(int chapter, int currentChapter)
    {
        (m_groupID, m_activeGroupID) = (chapter, currentChapter);
        if (
            GameDB.instance.GetQuestGroupInfo(chapter) is not { } group
            || GameDB.instance.GetQuestInfo(group.reward_quest_id_1) is not { } quest
        )
            return;
        m_questInfo = quest;
        enterRewardSlot.UpdateRewardSlot(
            (GiftType)quest.reward_type,
            quest.reward_value,
            quest.reward_count,
            isItemCount: true
        );
        // Departure: at the strip's size a plain item's name printed too small to read; a tap on the slot names it.
        enterRewardSlot.HidePlainItemName();
        Refresh(currentChapter);
    }

    public void Refresh(int currentChapter)
    {
        m_activeGroupID = currentChapter;
        SetActiveChapterEffect();
        SetChapterIcon();
        SetChapterSlider();
        SetChapterLabel();
        SetChapterComplete();
    }

    public void SetActiveChapterEffect() => activeChapterEffect.OrNull()?.SetActive(m_groupID == m_activeGroupID);

    public void SetChapterIcon()
    {
        var current = m_groupID == m_activeGroupID;
        var sprite = DotOf(m_groupID, m_activeGroupID, LastChapter);
        chapterIcon.SpriteName = sprite;
        float? size = sprite switch
        {
            "progress_dot_on" => current ? 75 : 65,
            "progress_dot1" or "progress_dot3_1" or "progress_dot2_1" => current ? 51 : 41,
            _ => null,
        };
        // The strip's cells are smaller than the sizes are written for.
        if (size is { } side)
            chapterIcon.Transform.LocalScale = new(side * DotScale, side * DotScale, 1);
    }

    /// <summary>The dot of chapter <paramref name="chapter"/> while <paramref name="current"/> is under way (-1: all done).</summary>
    public static string DotOf(int chapter, int current, int last)
    {
        var cleared = current == -1 || chapter < current;
        if (chapter == 1)
            return "progress_dot1";
        if (chapter == last)
            return current != -1 && chapter > current ? "progress_dot3" : "progress_dot3_1";
        return cleared ? "progress_dot2_1"
            : chapter == current ? "progress_dot_on"
            : "progress_dot2";
    }

    public void SetChapterSlider()
    {
        var isLast = m_groupID == LastChapter;
        chapterSliderBG.SetActive(!isLast);
        chapterSliderBar.SetActive(!isLast && isCleared);
    }

    public void SetChapterLabel() => chapterLabel.Text = m_groupID.ToString();

    public void SetChapterComplete() => chapterComplete.SetActive(isCleared);
}
