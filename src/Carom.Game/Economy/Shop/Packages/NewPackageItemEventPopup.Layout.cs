/*
 * Builds the window's template: a framed panel with the tab strip on top, the picture on the left
 * and the offer's clock, products and hide-for-today box on the right. Each Out call puts a built
 * part into a field of one view object, which is then attached to the root, so the other methods
 * of the class find their parts there. Clicks are bound by method name.
 */
namespace Carom.Game.Economy;

public sealed partial class NewPackageItemEventPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the Out calls and click bindings inside it need an object
        // to fill and to call.
        var view = new NewPackageItemEventPopup();
        const float width = CommonEventPopup.WindowWidth;
        const float height = CommonEventPopup.WindowHeight;
        // Picture and offer column share this height and BannerHeight, so their top and bottom
        // edges line up.
        const float bodyY = -60;
        // Places are reckoned from the panel's middle. The picture's centre is half its width plus
        // 30 in from the left edge, which leaves a margin of 30; the offer column mirrors that on
        // the right. The shade is 8 larger than the picture both ways, so a rim of 4 shows on each
        // side, and a grid cell is 8 wider than a tab, which leaves the gap between tabs. The
        // purchase handlers are listed in the order of the offer's products.
        return Modal(
                "NewPackageItemEventPopup",
                Group(
                        "PopUp",
                        Image("Frame", "frame_dialog").Size(width, height),
                        ScrollStrip(
                                "Titles",
                                ItemRow("TitleGrid", CommonEventTitleItem.Width + 8, CommonEventTitleItem.Height)
                                    .Out(out view._TitleGrid)
                            )
                            .Out(out view._TitleDragPanel)
                            .Size(1100, CommonEventTitleItem.Height + 20)
                            .At(-30, height / 2 - 70),
                        Group(
                                "Picture",
                                Image("Shade", "white_round")
                                    .Tint(Theme.Night)
                                    .Size(CommonEventPopup.PictureWidth + 8, CommonEventPopup.BannerHeight + 8),
                                Art("BannerImage", out view._BannerImage)
                                    .Size(CommonEventPopup.PictureWidth, CommonEventPopup.BannerHeight)
                            )
                            .At(-width / 2 + 30 + CommonEventPopup.PictureWidth / 2, bodyY),
                        Column(
                                "Offer",
                                // Out of the flow, over the products: most offers have no clock, and its room stood
                                // empty above their cards.
                                PackageLimitClock
                                    .Layout("TimeLimit", withBands: true)
                                    .Pin(Pivot.Top)
                                    .Out(out view._Clock),
                                PackageSlots
                                    .Layout(
                                        "Purchase",
                                        view,
                                        [nameof(OnPurchase1), nameof(OnPurchase2), nameof(OnPurchase3)]
                                    )
                                    .Out(out view._Slots),
                                Row(
                                        "NoShowToday",
                                        Group(
                                            "Box",
                                            Image("Frame", "checkbox").Size(40),
                                            Image("Tick", "checkbox_mark").Size(40).Out(out view._NoShowCheck)
                                        ),
                                        Caption("Label", Text("PACKAGE_NO_SHOW_TODAY"))
                                    )
                                    .Gap(Theme.TightGap)
                                    // At the picture's foot: in the flow under the cards, some 95 units stood empty
                                    // under it.
                                    .Pin(Pivot.Bottom)
                                    .OnClick(view, nameof(OnNoShowToday))
                                    .Pressable()
                            )
                            .Gap(Theme.Gap)
                            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
                            .At(width / 2 - 30 - CommonEventPopup.BannerWidth / 2, bodyY),
                        CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
                    )
                    .Out(out view._Popup)
                    .Scaled(CommonEventPopup.Fit)
            )
            .With<PackageItemEventPurchase>(purchase => view._Purchase = purchase)
            .With(view)
            .Build();
    }
}
