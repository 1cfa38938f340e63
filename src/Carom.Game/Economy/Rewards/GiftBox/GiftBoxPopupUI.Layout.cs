/*
 * Builds the gift box as a modal window with two components, GiftBox on the board and
 * GiftBoxPopupUI on the modal, whose OnClose the board's close button calls.
 */
namespace Carom.Game.Economy;

public sealed partial class GiftBoxPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var box = new GiftBox();
        var popup = new GiftBoxPopupUI();
        return Modal(
                "GiftBoxPopupUI",
                GiftBox
                    .Board(
                        box,
                        CloseButton(popup, nameof(OnClose)).Pin(Pivot.TopRight, -30, -6).With<BackButtonManager>()
                    )
                    .With(box)
            )
            .Front(30)
            .With(popup)
            .Build();
    }
}
