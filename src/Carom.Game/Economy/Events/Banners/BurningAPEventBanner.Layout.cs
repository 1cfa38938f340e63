namespace Carom.Game.Economy;

public sealed partial class BurningAPEventBanner
{
    private const float BarStart = -MAX_PROGRESS_LENGTH / 2;
    private const float MainSpacing = MAX_PROGRESS_LENGTH / MAIN_REWARD_COUNT;

    // In front of the bar's runner, which would otherwise stand over the reward it has just passed.
    private const float RewardsFront = 14;

    private const float RunnerScale = 0.22f;
    private const float RunnerLift = -14;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BurningAPEventBanner();
        string[] mainHandlers =
        [
            nameof(OnClickMainReward_1),
            nameof(OnClickMainReward_2),
            nameof(OnClickMainReward_3),
            nameof(OnClickMainReward_4),
            nameof(OnClickMainReward_5),
        ];
        string[] dailyHandlers =
        [
            nameof(OnClickDailyReward_1),
            nameof(OnClickDailyReward_2),
            nameof(OnClickDailyReward_3),
        ];
        string[] goHandlers = [nameof(OnClickDailyGo_1), nameof(OnClickDailyGo_2), nameof(OnClickDailyGo_3)];
        return Column(
                "BurningAPEventBanner",
                EventBannerKit.ClockRow(view, out _, out view.dailyRewardTime),
                Card(
                        "Main",
                        Heading("Title", Text("BURNING_AP_TOTAL")).Look(Theme.RowHeadingText),
                        Group(
                                "Progress",
                                [
                                    Image("Track", "bar_back").Size(MAX_PROGRESS_LENGTH + 8, 24),
                                    Group(
                                            "Bar",
                                            Image("Fill", out view.slider, "bar_fill_red")
                                                .Origin(Pivot.Left)
                                                .Size(1, BarThickness),
                                            Group(
                                                    "Pin",
                                                    // Small enough to run on the track between the counts under it and the rewards over it, whose slots
                                                    // stand at their fixed height: a larger runner would stand behind them to its knees.
                                                    Group("Runner")
                                                        .With(out view.aniSprite)
                                                        .Scaled(RunnerScale)
                                                        .Shift(0, RunnerLift),
                                                    Group(
                                                        "Panel",
                                                        Bubble("SpeechBubble_L").At(-58, 12),
                                                        Bubble("SpeechBubble_R").At(58, 12)
                                                    )
                                                )
                                                .Front(3)
                                                .Out(out view.goPin)
                                        )
                                        .At(BarStart, 0)
                                        .Front(10),
                                    .. Repeat(
                                        MAIN_REWARD_COUNT,
                                        k =>
                                            MainReward(view, k, mainHandlers[k])
                                                .At(BarStart + (k + 1) * MainSpacing, 0)
                                                .Front(RewardsFront)
                                    ),
                                ]
                            )
                            .Size(720, 240)
                    )
                    .Size(CommonEventPopup.BannerWidth, 290),
                Row("Daily", Repeat(DAILY_REWARD_COUNT, k => DailyReward(view, k, dailyHandlers[k], goHandlers[k])))
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.Gap)
            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
            .With(view)
            .Build();
    }

    private static Node Bubble(string name) =>
        Group(name, Image("Back", "frame_bubble").Size(86, 34), Amount("Label", "0").Look(Theme.CountText).Width(70))
            .Hidden();

    private static Node MainReward(BurningAPEventBanner view, int k, string handler) =>
        Group(
                $"MainReward_{k + 1}",
                Caption("LabelCount").Width(80).At(0, -28),
                EventBannerKit.ReceiveButton("ReceiveBtn", view, handler).At(0, -74)
            )
            .Out(out view.mainRewardList[k]);

    private static Node DailyReward(BurningAPEventBanner view, int k, string handler, string goHandler) =>
        Card(
                $"DailyReward_{k + 1}",
                Caption("Goal").Lines(2).Width(200).Out(out view.dailyGoals[k]),
                Row(
                        Socket("RewardRoot", DailySlotSize, DailySlotSize).Out(out view.dailyRewardRoots[k]),
                        EventBannerKit.Count("Count")
                    )
                    .Gap(Theme.TightGap),
                Group(
                        "Buttons",
                        EventBannerKit.ReceiveButton("ReceiveBtn", view, handler),
                        SecondaryButton("GoBtn", Text("BURNING_AP_GO"), view, goHandler).Small().Hidden()
                    )
                    .Out(out view.dailyButtons[k])
            )
            // The banner's whole height less the clock and the total's card, so that two lines of goal, the reward and
            // its button stand clear of the rim: at 176 high with the common gap the goal touched the top rim.
            .Size(238, DailyCardHeight)
            .Gap(DailyGap)
            .Out(out view.dailyRewardList[k]);

    private const float DailyCardHeight = 186;

    // A day's reward writes its name or its count no smaller than the smallest caption: at 0.7 of a slot the AP
    // potion's Korean name printed at 11.3 units, and the counts just under 12.
    private const float DailySlotScale = 0.8f;
    private const float DailySlotSize = Theme.SlotSize * DailySlotScale;

    // The slot's own rim stands apart from the goal and the button: its size took the room of the wider gap.
    private const float DailyGap = 1;
}
