/*
 * Builds the month card window's widgets for the template path that Show opens. The component is
 * created first, its fields are filled through out arguments as the tree grows, and it is attached
 * to the dialog last. UpdateInfo then decides what is seen: the buy button and the "Applying" pill
 * lie in one overlay because just one of them is active at a time.
 */
namespace Carom.Game.Economy;

public sealed partial class MonthCardPopupUI
{
    /// <summary>
    /// The balloon, the payment law button and both overlaid parts are built visible, so a window
    /// has to pass through UpdateInfo, as Show makes it do, before its state is right.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Receives the out arguments below, among them the price label inside the buy button,
        // which UpdateInfo writes to directly.
        var view = new MonthCardPopupUI();
        return Dialog(
                "MonthCardPopupUI",
                Text("MONTH_CARD"),
                DialogSize.Medium,
                Group(
                        "Banner",
                        Art("BG", out view.bg).Size(640, 220),
                        Pill(
                                "Balloon",
                                Icon("icon_clock", Theme.SmallIcon),
                                Amount("Label", out view.applyingLabel).Width(90)
                            )
                            .Pin(Pivot.TopRight, 10, 10)
                            .Out(out view.balloonPanel),
                        // On the banner's corner, as the balloon is: in the flow, the row kept its room while the
                        // button is hidden (the notice's address is unset), leaving a band under the buy button.
                        PlainButton("PaymentLawButton", Text("MONTH_CARD_PAYMENT_LAW"), view, nameof(OnPaymentLaw))
                            .Small()
                            .Pin(Pivot.BottomRight, 10, 10)
                            .Out(out view.paymentLawButton)
                    )
                    .Size(640, 220),
                Paragraph("Desc", out view.describe).Width(620).Lines(2),
                Overlay(
                    Button(
                            "BuyButton",
                            ButtonLook.Primary,
                            ButtonLabel("Price").Width(160).Align(Pivot.Center).Out(out view.priceLabel)
                        )
                        .Size(220, Theme.ButtonHeight)
                        .OnClick(view, nameof(OnBuy))
                        .Pressable()
                        .Out(out view.buyPanel),
                    Pill("Applying", Icon("icon_check", Theme.SmallIcon), Body("Label", out view.nextLabel).Width(360))
                        .Out(out view.applyingPanel)
                ),
                Group("PaymentLawPanel").Pin(Pivot.Center).Hidden().Out(out view.paymentLawPanel),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
