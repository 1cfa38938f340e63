/*
 * Composes the banner of a quest event as a template: a clock row, a card with the step, goal and
 * reward ladder, and a scrolling quest list, stacked in a column under a hidden cover. Layout
 * creates the banner and its quest panel first, then passes the banner to EventTime, Top and Lock,
 * each of which builds one section and stores the nodes it makes in the banner's fields. Bars and
 * count lines have only empty root groups here, so they must be added after the build.
 */
namespace Carom.Game.Economy;

public sealed partial class QuestEventBannerClearCountA
{
    /// <summary>
    /// The x at which the ladder begins inside its group. The bar, effect and line roots all stand
    /// here, so an x of 0 within any of them is the ladder's start. The track is placed by its
    /// centre, hence half the bar length is added to this; it is 8 longer than the bars, so 4 shows
    /// at either end.
    /// </summary>
    private const float LadderStart = -220;
    private const float ListHeight = 268;
    /// <summary>
    /// Lock adds this to ListHeight for its own size, 196 + 268 = 464 plus two tight gaps, so a
    /// change to either height resizes the cover with it.
    /// </summary>
    private const float TopHeight = 196;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new QuestEventBannerClearCountA();
        // Banner and panel refer to each other, so both exist before the tree is composed. The
        // panel is attached to the QuestList group and the banner to the root; the list's out
        // arguments go to the panel's fields, not the banner's.
        var panel = view.questEventPanel = new QuestEventPanel { questEventBanner = view };
        // The cover is a sibling of the column rather than an item in it, so it lies over the
        // sections instead of taking a place in the stack.
        return Group(
                "QuestEventBanner_CLEAR_COUNT_A",
                Column(
                        EventTime(view),
                        Top(view),
                        Group(
                                "QuestList",
                                ScrollList(
                                        "List",
                                        ItemGrid("Grid", 1, QuestEventListItem.RowWidth, QuestEventListItem.RowHeight)
                                            .Out(out panel.QuestListView)
                                    )
                                    .Out(out panel.draggablePanel)
                                    .Size(CommonEventPopup.BannerWidth - 10, ListHeight)
                            )
                            .With(panel)
                    )
                    .Gap(Theme.TightGap),
                Lock(view)
            )
            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
            .With(view)
            .Build();
    }

    /// <summary>
    /// The time label filled here is the one that updateLimitTime passes to ShowClocks. The clock
    /// face goes through a local because the banner holds its clock sprites as an array, which an
    /// out argument for a single sprite cannot fill.
    /// </summary>
    private static Node EventTime(QuestEventBannerClearCountA view) =>
        Group(
                "EventTime",
                Image("BGShort", "white_round").Size(360, 44),
                EventBannerKit.ClockWords(
                    Icon("ClockFace", "icon_clock", 30).Out(out Sprite face),
                    Text("REFUND_EVENT_ENDS"),
                    out view.mainRewardTime
                )
            )
            .Align(Pivot.Left)
            .WhenBuilt(_ => view.mainRewardClockSprites = [face]);

    /// <summary>
    /// StepPanel and DailyPanel occupy the same spot in an overlay and the daily one starts hidden,
    /// so code that shows one has to hide the other or their words overlap. The effect bar's images
    /// are 1 wide with their origin at the left, so widening them extends them rightwards from the
    /// ladder's start.
    /// </summary>
    private static Node Top(QuestEventBannerClearCountA view) =>
        Card(
                "TopUIPanel",
                Row(
                        Overlay(
                            Row(
                                    "StepPanel",
                                    Icon("Flag", "icon_quest", 34),
                                    Heading("Step", out view.currentStepLabel).Look(Theme.PanelHeadingText).Width(220)
                                )
                                .Out(out view.stepPanel),
                            Row(
                                    "DailyPanel",
                                    Icon("Clock", "icon_clock", 30),
                                    Caption("Ends", Text("REFUND_DAY_ENDS")),
                                    Amount("Time", out view.dailyTime).Width(110)
                                )
                                .Hidden()
                                .Out(out view.dailyPanel)
                        ),
                        Spacer(),
                        Caption("Goal", Text("EVENT_QUEST_MAIN_GOAL")),
                        EventBannerKit.Count("Count").Out(out view.mainRewardCount)
                    )
                    .Width(CommonEventPopup.BannerWidth - 40),
                Row(
                        Group("MainRewardSlot", Radiance("Glow", 110)).Size(110, 110).Out(out view.mainRewardSlotRoot),
                        Group(
                                "Ladder",
                                Image("Track", "bar_back")
                                    .Size(TOTAL_PROGRESS_BAR_LENGTH + 8, 22)
                                    .At(LadderStart + TOTAL_PROGRESS_BAR_LENGTH / 2, 0),
                                Group("ProgressBars").At(LadderStart, 0).Out(out view.goProgressBarRoot),
                                Group(
                                        "EffectBar",
                                        Image("Bar", "bar_fill_teal").Origin(Pivot.Left).Size(1, 15),
                                        Image("Light", "glow").Origin(Pivot.Left).Size(1, 30).Alpha(0.6f)
                                    )
                                    .At(LadderStart, 0)
                                    .Hidden()
                                    .Out(out view.goEffectBar),
                                Group("Lines").At(LadderStart, 0).Out(out view.goCountLineRoot)
                            )
                            .Size(TOTAL_PROGRESS_BAR_LENGTH + 20, 60),
                        EventBannerKit
                            .ReceiveButton("MainReward", view, nameof(OnClickMainReward))
                            .Out(out view.mainRewardBtn)
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.TightGap)
            .Size(CommonEventPopup.BannerWidth, TopHeight);

    /// <summary>Covers the step's rewards and quests once a step is cleared, until the day ends.</summary>
    private static Node Lock(QuestEventBannerClearCountA view) =>
        Group(
                "Lock",
                Image("Shade", "white_round").Tint(Theme.Shade).Fill(),
                Card(
                        "Notice",
                        Icon("LockMark", "icon_lock", 56),
                        Heading("Title", Text("EVENT_QUEST_STEP_CLEARED")).Look(Theme.PanelHeadingText),
                        Row(
                            Caption("Next", Text("EVENT_QUEST_NEXT_STEP")),
                            Amount("Time", out view.nextStepTime).Width(110)
                        )
                    )
                    .Gap(Theme.TightGap)
                    .Size(420, 190)
            )
            .Size(CommonEventPopup.BannerWidth, TopHeight + ListHeight + 2 * Theme.TightGap)
            .At(0, -30)
            .Front(5)
            .Tappable()
            .Hidden()
            .Out(out view.goLock);
}
