/*
 * Builds the dialog that Show creates by TemplatePath, its one-column grid left empty until
 * UpdateInfo adds the summary's rows.
 */
namespace Carom.Game.Economy;

public sealed partial class GiftBoxDetailPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the dialog, since the out arguments fill its fields and both buttons call
        // its popupClose.
        var view = new GiftBoxDetailPopup();
        return Dialog(
                "GiftBoxDetailPopup",
                Text("GIFTBOX_RECEIVED"),
                out view.titleName,
                DialogSize.Medium,
                ScrollList("List", ItemGrid("Grid", columns: 1, 520, 96).Out(out view.uigrid)).Size(560, 320),
                PrimaryButton("Ok", Text("OK"), view, nameof(popupClose)).With<BackButtonManager>(),
                CloseButton(view, nameof(popupClose))
            )
            .Front(40)
            .With(view)
            .Build();
    }
}
