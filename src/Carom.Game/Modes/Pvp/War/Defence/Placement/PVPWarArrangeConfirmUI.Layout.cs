/*
 * Lays out the payment question: message, a socket for the bought item's card, the price and the
 * buttons.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarArrangeConfirmUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarArrangeConfirmUI();
        // The title starts empty for the caller to fill, and Show moves the item into the 440 by
        // 270 socket. Cancel and the close button go straight to OnClose; only the OK button runs
        // the caller's delegate first.
        return Dialog(
                "PVPWarArrangeConfirmUI",
                "",
                out view.titleLabel,
                DialogSize.Medium,
                Paragraph("Message", out view.msgLabel).Lines(2).Width(600),
                Socket("Item", 440, 270).Out(out view.prefabParent),
                Pill(
                    "Cost",
                    Caption("Title", Text("PVP_TOWER_COST")).Out(out view.costTitle),
                    Icon("icon_silver", Theme.SmallIcon).Out(out view.costIcon),
                    Amount("Label", out view.costLabel).Width(120)
                ),
                Row(
                    PlainButton("CancelButton", Text("POPUP_CANCEL"), view, nameof(OnClose)).With<BackButtonManager>(),
                    PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)).Out(out view.okBtnLabel)
                ),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
