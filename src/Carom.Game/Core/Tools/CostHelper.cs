/*
 * Looks each crystal price up in the balance settings at every call and keeps no copy here.
 */
namespace Carom.Game.Core;

/// <summary>Prices taken from the balance settings.</summary>
public static class CostHelper
{
    public static int GetDubbleChanceCostCrystal() =>
        GameDB.instance.GetBalanceSettingValue("pve_doublechance_crystal", 0, true);

    public static int GetCompleteTrainingCostCrystal() =>
        GameDB.instance.GetBalanceSettingValue("training_complete_crystal", 0, true);
}
