/*
 * Builds the scene objects behind two template paths. Layout creates the component and fills its
 * fields through the out parameters before attaching it, so StoryProgressPanel can call Init as
 * soon as it has added an entry.
 */
namespace Carom.Game.Economy;

public sealed partial class StoryChapterRewardInfo
{
    /// <summary>
    /// 150 - 40 = 110. The bar is centred 75 to the right of the dot, halfway to the next one at
    /// 150, so it runs from 20 to 130 between them.
    /// </summary>
    private const float BarLength = StoryProgressPanel.CellWidth - 40;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var entry = new StoryChapterRewardInfo();
        return Group(
                "StoryChapterRewardInfo",
                RewardSlot("Reward", out entry.enterRewardSlot, 60).At(0, 26),
                Image("BarBG", "bar_back")
                    .Size(BarLength, 10)
                    .At(StoryProgressPanel.CellWidth / 2, -30)
                    .Out(out entry.chapterSliderBG),
                Image("Bar", "bar_fill_teal")
                    .Size(BarLength - 4, 6)
                    .At(StoryProgressPanel.CellWidth / 2, -30)
                    .Front(1)
                    .Out(out entry.chapterSliderBar),
                Halo("Effect", Theme.Gold, 90).At(0, -30).Out(out entry.activeChapterEffect).Hidden(),
                Image("Dot", out entry.chapterIcon, "progress_dot2").Size(30).At(0, -30).Front(2),
                Amount("Chapter", out entry.chapterLabel, "").Look(Theme.CountText).Width(30).At(0, -30).Front(3),
                Icon("Complete", "icon_check", 26)
                    .Tint(Theme.Good)
                    .At(30, 52)
                    .Front(3)
                    .Out(out entry.chapterComplete)
                    .Hidden()
            )
            .Size(StoryProgressPanel.CellWidth, 120)
            .With(entry)
            .Build();
    }

    /// <summary>
    /// Serves the tick path that EntireStoryQuestPanel, too, hands to PlaceTicks.
    /// </summary>
    [Template(ChapterProgressPanel.TickTemplate)]
    private static SceneObject TickLayout() => Image("ChapterProgressTick", "progress_tick").Size(4, 22).Build();
}
