/*
 * Builds the window's template: the background picture, a title ribbon, four offers in a row and a
 * close button, all inside a frame. Layout creates the PackageItemShopUI and the builders write
 * its widgets into it through out parameters. OnStarted then fills those widgets per slot, and
 * OnBuyButtonClick reads the slot back from the pressed button's name, so names, array positions
 * and button order must stay in step.
 */
namespace Carom.Game.Economy;

public sealed partial class PackageItemShopUI
{
    private const float PictureWidth = 900;
    private const float PictureHeight = 520;
    /// <summary>
    /// Distance between the middles of neighbouring shelves. The four stand at (slot - 1.5) * 210,
    /// which is -315, -105, 105 and 315, so the row is centred on the picture; ShelfDrop comes to
    /// 310 - 260 = 50 below its middle.
    /// </summary>
    private const float ShelfPitch = 210;

    /// <summary>How far under the picture's middle its shelves have theirs: the art draws them from 160 to 460 down.</summary>
    private const float ShelfDrop = (160 + 460) / 2f - PictureHeight / 2;

    /// <summary>The frame's rim and corner pieces stand around the picture, which would cover them.</summary>
    private const float FrameMargin = 30;

    /// <summary>
    /// Open asks for the window by this same TemplatePath, so both must use the one constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PackageItemShopUI();
        // Offer puts each button here by slot, and WhenBuilt copies them to buyButton0 to
        // buyButton3, the fields OnStarted walks in that order.
        SceneObject[] buttons = new SceneObject[Buttons];
        return Modal(
                "PackageItemShopUI",
                Group(
                        "Window",
                        [
                            Art("Background", out view.bgTexutre).Size(PictureWidth, PictureHeight),
                            TitleRibbon(Text("PACKAGE_PROMOTION_TITLE"), 460).At(0, PictureHeight / 2 - 10),
                            .. Repeat(
                                Buttons,
                                slot => Offer(view, slot, out buttons[slot]).At((slot - 1.5f) * ShelfPitch, -ShelfDrop)
                            ),
                            CloseButton(view, nameof(OnCloseClick)).With<BackButtonManager>().Out(out view.closeButton),
                        ]
                    )
                    .Framed("frame_dialog", "Frame")
                    .Size(PictureWidth + 2 * FrameMargin, PictureHeight + 2 * FrameMargin)
            )
            .With(view)
            .WhenBuilt(_ =>
                (view.buyButton0, view.buyButton1, view.buyButton2, view.buyButton3) = (
                    buttons[0],
                    buttons[1],
                    buttons[2],
                    buttons[3]
                )
            )
            .Build();
    }

    /// <summary>One shelf: the product's name, and a button that carries the list position as its name.</summary>
    private static Node Offer(PackageItemShopUI view, int slot, out SceneObject button) =>
        Column(
                $"Offer{slot}",
                RewardSlot("Product", out view.products[slot], 110),
                Body("Name", out view.names[slot]).Lines(2).Width(160),
                Button($"{slot}", ButtonLook.Primary, Overlay(Amount("Price", out view.prices[slot]).Width(120)))
                    .OnClick(view, nameof(OnBuyButtonClick))
                    .Out(out button)
            )
            .Gap(Theme.Gap);
}
