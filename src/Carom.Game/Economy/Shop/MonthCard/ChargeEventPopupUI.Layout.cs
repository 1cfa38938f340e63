/*
 * Builds the charge offer's widgets for the template path that Show opens. Layout creates the
 * component first, lets the out arguments fill its fields while the tree is put together, and
 * attaches it to the dialog at the end. UpdateInfo can then write to the fields without searching
 * the tree. The two buttons share a group, and UpdateInfo shows one of them at a time.
 */
namespace Carom.Game.Economy;

public sealed partial class ChargeEventPopupUI
{
    /// <summary>
    /// Clicks are bound by method name, so the handlers named here have to stay methods of the
    /// component. ShowRewardButton looks for children called "Background" and "Label" under the
    /// reward button; without them the grey tint and the count of days are skipped.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Has to exist before the tree, as the out arguments write into this instance, and
        // With(view) must attach the same one.
        var view = new ChargeEventPopupUI();
        return Dialog(
                "ChargeEventPopupUI",
                Text("CHARGE_EVENT_TITLE"),
                DialogSize.Medium,
                Row(
                        Art("Icon", out view.iconTexture).Size(120, 120),
                        Column(
                                Heading("Total", out view.totalRewardLabel).Width(420).Align(Pivot.Left),
                                Body("Immediate", out view.immediateRewardLabel).Width(420).Align(Pivot.Left),
                                // Set from the top, so that a one-line text without a bonus follows the line above it.
                                Paragraph("Daily", out view.dailyRewardLabel).Lines(2).Width(420).Align(Pivot.TopLeft),
                                Row(
                                        "BonusRow",
                                        Caption("Bonus", Text("CHARGE_EVENT_BONUS")),
                                        Amount("Add", out view.AddRewardLabel).Width(90)
                                    )
                                    .Gap(Theme.TightGap)
                                    .Out(out view.bonusRow)
                            )
                            .Items(Pivot.Left)
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.WideGap),
                Row(
                        Gauge("Progress", "bar_fill_teal").Size(360, 26).Out(out view.totalSlider),
                        Amount("Count", out view.totalAccumulateCountLabel).Width(130)
                    )
                    .Gap(Theme.Gap),
                Row(
                        RewardSlot("Special", out view.specialReward, 80),
                        Body("SpecialLabel", out view.specialRewardLabel).Lines(2).Width(400)
                    )
                    .Gap(Theme.Gap),
                Group(
                    "Buttons",
                    PrimaryButton("PurchaseButton", Text("CHARGE_EVENT_BUY"), view, nameof(OnPurchaseButton))
                        .Out(out view.purchaseButton),
                    PrimaryButton("RewardButton", Text("GET_REWARD_REMAIN_DAYS"), view, nameof(OnRewardButton))
                        .Hidden()
                        .Out(out view.rewardButton)
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
