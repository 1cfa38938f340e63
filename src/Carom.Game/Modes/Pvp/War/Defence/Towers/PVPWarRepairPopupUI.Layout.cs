/*
 * Builds the repair question's dialog: an icon, the message, and two buttons that choose between
 * repairing all towers for honour and this one for silver. The message label goes to a new view
 * through its out argument, and the view's methods answer the clicks.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRepairPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Only the message is filled in later, by UpdateInfo. It carries both prices, so the
        // buttons need nothing but their fixed labels and currency icons.
        var view = new PVPWarRepairPopupUI();
        return Dialog(
                "PVPWarRepairPopupUI",
                Text("PVPWAR_REPAIR_TITLE"),
                DialogSize.Small,
                Icon("Hammer", "icon_repair", Theme.LargeIcon),
                Paragraph("Message", out view.msgLabel).Lines(3).Width(420),
                Row(
                    Button(
                            "RepairAllButton",
                            ButtonLook.Secondary,
                            Icon("icon_honor", Theme.SmallIcon),
                            ButtonLabel("Label", Text("PVPWAR_REPAIR_ALL"))
                        )
                        .OnClick(view, nameof(OnRepairTotal)),
                    Button(
                            "RepairOneButton",
                            ButtonLook.Primary,
                            Icon("icon_silver", Theme.SmallIcon),
                            ButtonLabel("Label", Text("PVPWAR_REPAIR_ONE"))
                        )
                        .OnClick(view, nameof(OnRepairOne))
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
