/*
 * Builds the scene tree of the refund banner and the four small templates that its bonus ladder is
 * made from. Layout stacks the clocks, the daily cards and the bonus card, and the nodes write
 * their objects into the view through Out. The ladder holds only empty groups here:
 * InitBonusReward fills them with clones of the templates, and RefreshBonusRewardUI adds the
 * completion marks. The template paths and the child names are shared with that code and must stay
 * in step with it.
 */
namespace Carom.Game.Economy;

public sealed partial class RefundEventBanner
{
    /// <summary>
    /// Left end of the ladder. The bars, lines, slots and labels all hang from groups placed here,
    /// so the same local x means the same point in each.
    /// </summary>
    private const float LadderStart = -250;
    /// <summary>
    /// Shared height of the track, segments, light and lines, which must overlap; the labels stand
    /// 26 below it.
    /// </summary>
    private const float BarY = -18;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view has to exist before the nodes, since they write into its fields while the tree
        // is being put together. Its dailyRefundRewards and dailyRefundGoals arrays must already
        // have room for two entries.
        var view = new RefundEventBanner();
        // The maximum labels can be looked up only once the tree is built, hence WhenBuilt. Each
        // path is tried under Daily first and then from the root, because the refund cards sit
        // inside the Daily row and the bonus card does not. The resulting order is bonus, first
        // refund card, second refund card. A path found in neither place throws, so renaming a
        // node on the way shows up as soon as the banner is built.
        return Column(
                "RefundEventBanner",
                Clocks(view),
                Row(
                        "Daily",
                        DailyCard(
                                view,
                                "DailyFree",
                                Text("REFUND_DAILY_FREE"),
                                nameof(OnClickDailyFreeReward),
                                withCount: false,
                                out _
                            )
                            .Out(out view.dailyFreeReward),
                        Row(
                            "DailyRefund",
                            Row(
                                    "RewardList",
                                    DailyCard(
                                            view,
                                            "Reward_1",
                                            default,
                                            nameof(OnClickDailyRefundReward_1),
                                            withCount: true,
                                            out view.dailyRefundGoals[0]
                                        )
                                        .Out(out view.dailyRefundRewards[0]),
                                    DailyCard(
                                            view,
                                            "Reward_2",
                                            default,
                                            nameof(OnClickDailyRefundReward_2),
                                            withCount: true,
                                            out view.dailyRefundGoals[1]
                                        )
                                        .Out(out view.dailyRefundRewards[1])
                                )
                                .Gap(Theme.Gap)
                        )
                    )
                    .Gap(Theme.Gap),
                Bonus(view)
            )
            .Gap(Theme.Gap)
            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
            .With(view)
            .WhenBuilt(root =>
                view.maxCountLabels = [
                    .. (
                        (string[])
                            [
                                "Bonus/Count/MaxCountLabel",
                                "DailyRefund/RewardList/Reward_1/Count/MaxCountLabel",
                                "DailyRefund/RewardList/Reward_2/Count/MaxCountLabel",
                            ]
                    )
                        .Select(path => root.Transform.Find("Daily/" + path) ?? root.Transform.Find(path))
                        .Select(found => found!.Get<Label>()!),
                ]
            )
            .Build();
    }

    /// <summary>
    /// The icon is caught in a local and wrapped in a list after the build, because
    /// mainRewardClockSprites holds several sprites while this banner has one.
    /// </summary>
    private static Node Clocks(RefundEventBanner view) =>
        Row(
                "Clocks",
                Group(
                        "EventTime",
                        Image("BGShort", "frame_pill").Size(330, 46).Out(out view.eventTimeBackground),
                        EventBannerKit.ClockWords(
                            Icon("ClockFace", "icon_clock", 30).Out(out Sprite face),
                            Text("REFUND_EVENT_ENDS"),
                            out view.mainRewardTime
                        )
                    )
                    .WhenBuilt(_ => view.mainRewardClockSprites = [face]),
                Spacer(),
                EventBannerKit.DayClockPill(out view.dailyRewardSprite, out view.dailyRewardTime)
            )
            .Width(CommonEventPopup.BannerWidth);

    /// <summary>
    /// One shape for the free card and the two refund cards. Without a count, the caption shows the
    /// fixed title and an empty space 26 high takes the count's place, so the button has something
    /// above it on every card. With a count, the title is left blank and InitDailyRefundReward
    /// later writes the goal into the label handed back through goal.
    /// </summary>
    private static Node DailyCard(
        RefundEventBanner view,
        string name,
        Words title,
        string handler,
        bool withCount,
        out Label goal
    ) =>
        Card(
                name,
                Caption("Goal", out goal, withCount ? default : title).Lines(2).Width(200),
                Socket("RewardRoot", 90, 90),
                withCount ? EventBannerKit.Count("Count") : Space(0, 26),
                EventBannerKit.ReceiveButton("ReceiveBtn", view, handler)
            )
            .Size(238, 250)
            .Gap(Theme.TightGap);

    /// <summary>
    /// The track is centred half a bar length from LadderStart and is 8 longer than the bar, so it
    /// shows 4 beyond each end. The effect bar is hidden until PlayEffect hands it to GrowBar; it
    /// lies over the segments at the same start, and its two images grow from the left as they do.
    /// </summary>
    private static Node Bonus(RefundEventBanner view) =>
        Card(
                "Bonus",
                Row(
                        Heading("Title", Text("REFUND_BONUS")).Look(Theme.RowHeadingText),
                        Spacer(),
                        EventBannerKit.Count("Count").Out(out view.totalCount)
                    )
                    .Width(700),
                Row(
                    Group(
                            "Ladder",
                            Image("Track", "bar_back")
                                .Size(TOTAL_PROGRESS_BAR_LENGTH + 8, 22)
                                .At(LadderStart + TOTAL_PROGRESS_BAR_LENGTH / 2, BarY),
                            Group("ProgressBars").At(LadderStart, BarY).Out(out view.goProgressBarRoot),
                            Group(
                                    "EffectBar",
                                    Image("Bar", "bar_fill_teal").Origin(Pivot.Left).Size(1, 15),
                                    Image("Light", "glow").Origin(Pivot.Left).Size(1, 30).Alpha(0.6f)
                                )
                                .At(LadderStart, BarY)
                                .Hidden()
                                .Out(out view.goEffectBar),
                            Group("Lines").At(LadderStart, BarY).Out(out view.goCountLineRoot),
                            Group("RewardSlots").At(LadderStart, 40).Out(out view.goRewardSlotRoot),
                            Group("CountLabels").At(LadderStart, BarY - 26).Out(out view.goCountLabelRoot)
                        )
                        .Size(520, 150),
                    EventBannerKit
                        .ReceiveButton("ReceiveBtn", view, nameof(OnClickBonusReward))
                        .Out(out view.bonusRewardRcvBtn)
                )
            )
            .Size(CommonEventPopup.BannerWidth, 230);

    /// <summary>
    /// One unit wide with its origin on the left, so the X scale set in RefreshBonusRewardUI is the
    /// segment's length and it grows rightwards from its start.
    /// </summary>
    [Template(ProgressBarTemplate)]
    private static SceneObject ProgressBarLayout() =>
        Image("RefundEventProgressBar", "bar_fill_gold").Origin(Pivot.Left).Size(1, SegmentHeight).Build();

    /// <summary>
    /// The 0 is a placeholder: InitBonusReward writes the text and colour of each clone.
    /// </summary>
    [Template(CountLabelTemplate)]
    private static SceneObject CountLabelLayout() => Caption("RefundEventCountLabel", "0").Width(70).Build();

    /// <summary>
    /// As tall as the track, 22, so a line cuts right across it.
    /// </summary>
    [Template(LineTemplate)]
    private static SceneObject LineLayout() => Image("RefundEventLine", "white").Tint(Theme.Ink).Size(2, 22).Build();

    /// <summary>
    /// A template of its own because the bonus slots are created at run time, so the mark cannot be
    /// laid out in advance as the promotion banner does for its daily rewards.
    /// </summary>
    [Template(CompleteTemplate)]
    private static SceneObject CompleteLayout() =>
        Group(
                "RefundEventComplete",
                Image("Shade", "white_round").Tint(Theme.Shade).Size(80),
                Icon("icon_check", 48).Tint(Theme.Good)
            )
            .Build();
}
