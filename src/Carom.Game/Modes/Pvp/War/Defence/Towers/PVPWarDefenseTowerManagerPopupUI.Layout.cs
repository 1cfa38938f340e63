/*
 * Builds the tower manager's dialog: the embedded tower card, a row with the repair and upgrade
 * buttons, and a close button. The out arguments hand these pieces to a new view, whose methods
 * the buttons call.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarDefenseTowerManagerPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The buttons' row goes to btnSetObject, so hiding that one object takes away repair and
        // upgrade together while a request runs. The close button stands outside the row and stays
        // visible meanwhile.
        var view = new PVPWarDefenseTowerManagerPopupUI();
        return Dialog(
                "PVPWarDefenseTowerManagerPopupUI",
                Text("PVPWAR_DEFENSETOWER_MANAGER_CAPTION"),
                DialogSize.Medium,
                Embed("DefenseTowerInfo", PVPWarDefenseTower.InfoTemplate).Out(out view.defenseTowerInfoUI),
                Row(
                        "Buttons",
                        SecondaryButton(
                                "RepairButton",
                                Text("PVPWARMAIN_REPAIR_BUTTON"),
                                view,
                                nameof(OnRepairButtonClick)
                            )
                            .Leading(Icon("icon_repair", Theme.SmallIcon))
                            .Out(out view.btnRepair),
                        PrimaryButton(
                                "UpgradeButton",
                                Text("PVPWARMAIN_UPGRADE_BUTTON"),
                                view,
                                nameof(OnUpgradeButtonClick)
                            )
                            .Out(out view.btnUpgrade)
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.btnSetObject),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>().Out(out view.btnClose)
            )
            .With(view)
            .Build();
    }
}
