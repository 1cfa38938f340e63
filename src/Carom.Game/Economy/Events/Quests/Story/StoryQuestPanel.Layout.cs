/*
 * Builds the story tab as one tree of nodes and hands back the panel that drives it. The
 * behaviours are created first and linked to each other, then the tree is put together from the
 * inside out: Out stores a built widget in a behaviour's field, and With attaches a behaviour to
 * its node. The upper row holds the chapter strip and the progress bar; the body below holds the
 * quest list, the notices and the guide. Buttons reach their handlers by method name.
 */
namespace Carom.Game.Economy;

public sealed partial class StoryQuestPanel
{
    /// <summary>
    /// The upper row and the body both fill this width: the strip's pane takes StripWidth + 40, the
    /// gap takes Theme.Gap and the bar's pane gets the rest.
    /// </summary>
    private const float PageWidth = 1232;
    private const float TopHeight = 150;
    /// <summary>
    /// The quest list takes this height in full, a notice 8 less, so 300.
    /// </summary>
    private const float InfoHeight = 308;

    /// <summary>The story tab's page: the chapter strip and bar above, the chapter's quests or notice below.</summary>
    public static Node Layout(out StoryQuestPanel panel)
    {
        var view = panel = new StoryQuestPanel();
        var top = new StoryQuestTopUIPanel();
        var strip = new StoryProgressPanel();
        var bar = new ChapterProgressPanel();
        var info = new StoryQuestInfoPanel();
        var guide = new StoryQuestCharacterPanel();
        // Init and Refresh travel along these links, from the view to top and info and from top to
        // strip and bar. The fields are declared as null!, so a link left out here compiles and
        // fails only at the first call through it.
        view.storyQuestTopUIPanel = top;
        view.storyQuestInfoPanel = info;
        info.questPanel = view;
        (top.storyProgressPanel, top.chapterProgressPanel) = (strip, bar);

        var chapters = Pane(
                "StoryProgressPanel",
                ScrollStrip("Strip", ItemRow("Grid", StoryProgressPanel.CellWidth, 120).Out(out strip.grid))
                    .Out(out strip.panel)
                    .Height(TopHeight - 16)
            )
            .Size(StoryProgressPanel.StripWidth + 40, TopHeight)
            .With(strip);
        var progress = Pane(
                "ChapterProgressPanel",
                Heading("Title", out bar.titleLabel, "").Width(480),
                Row(
                    Gauge("ProgressSlider").Size(340, 26).With(out bar.sliderAnimation).Out(out bar.progressSlider),
                    Amount("Count", out bar.progressLabel, "").Width(70),
                    Icon("Clear", "icon_trophy", 40).Out(out bar.clearObj).Hidden()
                )
            )
            .Size(PageWidth - StoryProgressPanel.StripWidth - 40 - Theme.Gap, TopHeight)
            .With(bar);

        var list = ScrollList(
                "QuestList",
                ItemGrid("Grid", 1, QuestListItem.Width, QuestListItem.Height).Out(out info.questListView)
            )
            .Out(out info.questListPanel)
            .Size(QuestListItem.Width + 30, InfoHeight);
        // The list and a notice are each about as high as the body, so they take the same place
        // and cannot be shown together. The info panel gets the object of each through Out, to
        // switch between them.
        var body = Group(
                "InfoPanel",
                Group("QuestListObj", list).Out(out info.questListObj),
                Notice(
                        "ChapterClear",
                        Heading("Title", Text("STORY_CHAPTER_CLEAR")),
                        Overlay(Radiance("Effect", 150), RewardSlot("Reward", out info.chapterClearReward, 96))
                            .Height(110),
                        Amount("RewardName", out info.chapterClearRewardLabel, "").Width(360),
                        PrimaryButton("TakeButton", Text("STORY_CHAPTER_REWARD"), view, nameof(GetChapterReward))
                    )
                    .Out(out info.chapterClearInfoObj),
                Notice(
                        "NextChapterOpen",
                        Icon("Lock", "icon_lock", 56),
                        Paragraph("Label", out info.nextChapterOpenInfoLabel, "").Width(560).Lines(2),
                        SecondaryButton("ToStage", Text("STORY_CHAPTER_OPEN_BUTTON"))
                            .OnClick(nameof(ShortCut.PvENextStage))
                            .With<ShortCut>()
                            .With(out info.nextChapterOpenInfoBtnMsg)
                    )
                    .Out(out info.nextChapterOpenInfoObj),
                Notice(
                        "AllClear",
                        Icon("Crown", "icon_crown", 72),
                        Paragraph("Label", Text("STORY_QUEST_ALL_CLEAR_DESC")).Width(560).Lines(2)
                    )
                    .Out(out info.allClearDescObj),
                Group(
                        "Guide",
                        Group("Figure").Out(out guide.playerGirlParentObject),
                        SpeechBubble.Layout("Bubble", out guide.speechBubble).Hidden()
                    )
                    .At(-500, 0)
                    .With(guide)
            )
            .Size(PageWidth, InfoHeight)
            .With(info);
        // With the row carrying top and the root carrying view, each behaviour created above has a
        // node of its own.
        return Column("StoryQuestPanel", Row("TopUI", chapters, progress).Gap(Theme.Gap).With(top), body)
            .Gap(Theme.Gap)
            .With(view);
    }

    /// <summary>
    /// Hiding is part of the helper, so a new notice does not cover the quest list until code turns
    /// it on.
    /// </summary>
    private static Node Notice(string name, params IEnumerable<Node> children) =>
        Card(name, children).Gap(Theme.Gap).Size(640, InfoHeight - 8).Hidden();
}
