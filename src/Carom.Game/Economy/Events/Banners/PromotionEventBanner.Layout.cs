/*
 * Builds the scene tree of the promotion banner, registered as a template under TemplatePath.
 * Layout creates the view first, and the nodes then write their objects into its fields and arrays
 * through Out. The node names matter as well: the refresh code looks up RewardRoot, Complete,
 * ReceiveBtn, Count and Gauge by name, so a rename here breaks a lookup there.
 */
namespace Carom.Game.Economy;

public sealed partial class PromotionEventBanner
{
    private const float GaugeThickness = 12;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PromotionEventBanner();
        // Handlers are taken by position: entry k must claim reward k + 1, and the list needs
        // MAIN_REWARD_COUNT entries.
        string[] mainHandlers =
        [
            nameof(OnClickMainReward_1),
            nameof(OnClickMainReward_2),
            nameof(OnClickMainReward_3),
            nameof(OnClickMainReward_4),
            nameof(OnClickMainReward_5),
        ];
        return Column(
                "PromotionEventBanner",
                EventBannerKit.ClockRow(view, out view.dailyRewardSprite, out view.dailyRewardTime),
                Card(
                        "Main",
                        Heading("Title", Text("PROMOTION_TOTAL")).Look(Theme.RowHeadingText),
                        Row("Rewards", Repeat(MAIN_REWARD_COUNT, k => MainReward(view, k, mainHandlers[k])))
                            .Gap(Theme.TightGap)
                    )
                    .Size(CommonEventPopup.BannerWidth, 250),
                Card(
                        "Daily",
                        Heading("Title", Text("PROMOTION_DAILY")).Look(Theme.RowHeadingText),
                        Row(
                                "Rewards",
                                [
                                    .. Repeat(DAILY_REWARD_COUNT, k => DailyReward(view, k)),
                                    Group(
                                            "Receive",
                                            EventBannerKit
                                                .ReceiveButton("ReceiveBtn", view, nameof(OnClickDailyReward))
                                                .Out(out view.dailyRewardRcvBtn),
                                            EventBannerKit.Count("Count").Out(out view.dailyRewardCount)
                                        )
                                        .Size(200, 80),
                                ]
                            )
                            .Gap(Theme.Gap)
                    )
                    .Size(CommonEventPopup.BannerWidth, 200)
            )
            .Gap(Theme.Gap)
            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
            .With(view)
            .Build();
    }

    /// <summary>
    /// The button and the count share one spot because SetActiveReceiveUI shows just one of them at
    /// a time. RewardRoot starts empty and gets its slot from InitMainReward.
    /// </summary>
    private static Node MainReward(PromotionEventBanner view, int k, string handler) =>
        Group(
                $"MainReward_{k + 1}",
                Socket("RewardRoot", 100, 100).At(0, 36),
                EventBannerKit.ReceiveButton("ReceiveBtn", view, handler).At(0, -58),
                EventBannerKit.Count("Count").At(0, -58)
            )
            .Size(140, 200)
            .Out(out view.mainRewardList[k]);

    /// <summary>
    /// Complete sits in RewardRoot beside the slot that InitDailyReward adds later, so it is
    /// brought forward, and it stays hidden until the reward has been taken. The gauge begins at
    /// -GaugeLength / 2, that is -35, and its fill is one unit wide and grows from the left, so an
    /// X scale of 70 fills it exactly. The back is 6 larger each way, which leaves a rim of 3.
    /// </summary>
    private static Node DailyReward(PromotionEventBanner view, int k) =>
        Group(
                $"DailyReward_{k + 1}",
                Group(
                        "RewardRoot",
                        Group(
                                "Complete",
                                Image("Shade", "white_round").Tint(Theme.Shade).Size(80),
                                Icon("icon_check", 48).Tint(Theme.Good)
                            )
                            .Front(5)
                            .Hidden()
                    )
                    .Size(90, 90)
                    .At(0, 22),
                EventBannerKit.Count("Count").At(0, -38),
                Image("GaugeBack", "bar_back").Size(GaugeLength + 6, GaugeThickness + 6).At(0, -62),
                Group("Gauge", Image("Fill", "bar_fill_gold").Origin(Pivot.Left).Size(1, GaugeThickness))
                    .At(-GaugeLength / 2, -62)
                    .Front(1)
            )
            .Size(150, 150)
            .Out(out view.dailyRewardList[k]);
}
