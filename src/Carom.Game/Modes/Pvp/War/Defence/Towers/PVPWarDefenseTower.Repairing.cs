namespace Carom.Game.Modes;

// Repairing this tower for silver, or all damaged towers for honour.
public sealed partial class PVPWarDefenseTower
{
    public void OnRepairTower()
    {
        if (Durability > FullDurability - 1)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_REPAIR"));
            return;
        }
        // The repair choice quotes both prices as they are charged: this tower's missing points at its own price, and
        // the started steps of all damaged towers among the first four at the dearest of their prices.
        var own = Tables.GetPVPDefenseTowerInfo(index, Level);
        var silver = TowerRepairs.Silver(own?.repair_silver_per_1 ?? 0, Durability);
        var honor = TowerRepairs.Honor(DamagedTowers(), Tables.GetBalanceSettingValue(RepairStepKey));
        PVPWarRepairPopupUI.Show(
            Localization.LocalizeFormat("PVPWAR_ASK_DEFENSETOWER_REPAIR_ALL", $"{silver:n0}", $"{honor:n0}"),
            OnRepairPopupClose
        );
    }

    /// <summary>The built towers among the first four that are not whole, with their repair prices.</summary>
    private static IEnumerable<(int Durability, int PricePerPoint)> DamagedTowers()
    {
        for (int slot = 0; slot < TowerRepairs.RepairableSlots; slot++)
            if (
                Tables.GetPVPDefenseTowerInfo(slot, Base.defense_tower_level[slot]) is { } info
                && Base.defense_tower_durability[slot] < FullDurability
            )
                yield return (Base.defense_tower_durability[slot], info.repair_silver_per_1);
    }

    public void OnRepairPopupClose(UIPopupState state)
    {
        var network = NetworkManager.instance;
        if (state == UIPopupState.SUBMIT)
            StartRoutine(network.RequestPVPWarRepairDefenseTower(index, OnRepairNetworkResult));
        else if (state == UIPopupState.THIRD)
            StartRoutine(
                network.RequestPVPWarRepairDefenseTowerList(
                    Enumerable
                        .Range(0, TowerRepairs.RepairableSlots)
                        .Where(slot => Base.defense_tower_durability[slot] <= FullDurability - 1),
                    OnRepairTotalNetworkResult
                )
            );
    }

    public void OnRepairNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.silver -= reply.Int("SILVER_COST");
        Base.defense_tower_durability[reply.Int("SLOT_INDEX")] = reply.Int("DEFENSE_TOWER_DURABILITY");
        Refresh();
        PvpWarHelper.DisplayUpgradeEffect(Owner, upgradeEffectPos, 1);
    }

    public void OnRepairTotalNetworkResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || !reply.TryGetValue("SLOT_INDEX_LIST", out var repaired))
            return;
        var durability = reply.Int("DEFENSE_TOWER_DURABILITY");
        foreach (var slot in (repaired as JsonArray).Ints())
        {
            Base.defense_tower_durability[slot] = durability;
            mainUI.OrNull()?.UpdateRepairTower(slot);
        }
        User.honor -= reply.Int("HONOR_COST");
    }
}
