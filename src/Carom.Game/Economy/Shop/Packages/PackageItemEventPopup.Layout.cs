/*
 * Builds the template of the single-offer popup: a backdrop and shade, and over them the picture
 * with its buy buttons, hide-for-today button and close button. The picture's group starts hidden,
 * and getImage shows it once the picture is decoded. Both button sets are built here, and
 * InitPackageItemEventPopup then shows either the lone button or those of the row whose product
 * exists.
 */
namespace Carom.Game.Economy;

public sealed partial class PackageItemEventPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Its label, price and icon arrays already have four places, which Buy fills by index: 0
        // for the lone button, 1 to 3 for the row. The button fields must be filled too, as
        // ClickPurchaseButton tells the product by comparing the pressed object with them.
        var view = new PackageItemEventPopup();
        // The picture is drawn at nine tenths, 815.4 by 543.6, so its edges lie 0.45 of the full
        // size from the middle. The buy buttons stand 50 above its lower edge, at -271.8 + 50 =
        // -221.8; the hide button is 170 in from the left and 40 down from the top, at (-237.7,
        // 231.8).
        return Modal(
                "PackageItemEventPopup",
                Group(
                    "Layers",
                    // Opaque: the lobby's own picture seen through over the live lobby would lie doubled on its art.
                    Backdrop("Background").Out(out view.bg),
                    Dimmer("Shade"),
                    Group(
                            "PopUp",
                            Art("Texture", out view.texture).Size(PictureWidth * 0.9f, PictureHeight * 0.9f),
                            Group(
                                    "Buttons",
                                    Buy(view, "BtnOne", Alone, out view.btnOne),
                                    Row(
                                            Buy(view, "Btn1", 1, out view.btn1),
                                            Buy(view, "Btn2", 2, out view.btn2),
                                            Buy(view, "Btn3", 3, out view.btn3)
                                        )
                                        .Gap(Theme.Gap)
                                )
                                .At(0, -PictureHeight * 0.45f + 50),
                            SecondaryButton(
                                    "NotTodayBtn",
                                    Text("PACKAGE_NO_SHOW_TODAY"),
                                    view,
                                    nameof(NotTodayOpenCloseBtn)
                                )
                                .Small()
                                .Out(out view.notTodayBtn)
                                .At(-PictureWidth * 0.45f + 170, PictureHeight * 0.45f - 40),
                            CloseButton(view, nameof(CloseBtn)).With<BackButtonManager>()
                        )
                        .Hidden()
                        .Out(out view.popUp)
                )
            )
            .With<PackageItemEventPurchase>(purchase => view._Purchase = purchase)
            .With(view)
            .Build();
    }

    /// <summary>A buy button that names its product over the product's price.</summary>
    private static Node Buy(PackageItemEventPopup view, string name, int button, out SceneObject pressed) =>
        Button(
                name,
                ButtonLook.Primary,
                Column(
                        ButtonLabel("Label", Text("PACKAGE_BUY")).Width(ButtonWidth).Out(out view.buyNames[button]),
                        Row(
                                Icon("PriceIcon", out view.priceIcons[button], "icon_crystal", Theme.SmallIcon),
                                Amount("LabelPrice", out view.prices[button], "")
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(2)
            )
            .Out(out pressed)
            .OnClick(view, nameof(ClickPurchaseButton));
}
