/*
 * Builds the scene tree of the tax storage card and ties it to a template path. The out arguments
 * put the created labels and sprite into the fields that SetInfo later writes, and the outer size
 * comes from PVPWarUpgradeConfirmUI.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarTaxStorageInfoPrefab
{
    public const string TemplatePath = "Prefabs/PVPWarTaxStorageInfoPrefab";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree so the out arguments have fields to fill; With(view) attaches
        // this same instance, so SetInfo reaches the labels built here.
        var view = new PVPWarTaxStorageInfoPrefab();
        return Card(
                "PVPWarTaxStorageInfoPrefab",
                Heading("Level", out view.levelLabel).Width(200),
                Image("Bank", out view.bankSprite, "tax_storage_1").Size(120, 110),
                Row(
                        Caption("CapacityTitle", Text("PVPWAR_TAX_CAPACITY")).Width(120),
                        Amount("Capacity", out view.capacityLabel).Width(110).Align(Pivot.Right)
                    )
                    .Gap(Theme.TightGap),
                Row(
                        Caption("RecoveryTitle", Text("PVPWAR_TAX_RECOVERY")).Width(120),
                        Amount("Recovery", out view.recoveryLabel).Width(110).Align(Pivot.Right)
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.TightGap)
            .Size(PVPWarUpgradeConfirmUI.CardWidth, PVPWarUpgradeConfirmUI.CardHeight)
            .With(view)
            .Build();
    }
}
