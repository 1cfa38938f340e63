/*
 * Tower requests read the slot's state from Homestead, look up its row in TowerCatalog, refuse
 * what the rules forbid, charge the wallet and only then write the new tower. Upgrade and Repair
 * take silver for one slot, while RepairAll takes honour for several at once. Each success stamps
 * TowersUpdated. WarDefence reads the same Towers array for battles and lowers durability there
 * after a lost defence, which is what the repairs here restore.
 */
namespace Carom.Server.War;

/// <summary>Building, upgrading and repairing the towers of the player's base.</summary>
internal static class TowerHandlers
{
    private const string RepairStep = "pvp_defense_tower_repairing_base_endurance";

    /// <summary>Builds the tower of an empty slot at level 0, or raises a built one a level.</summary>
    [Handles("pvpWarUpgradeDefenseTower")]
    private static Reply Upgrade(RequestContext context, [Range(0, Homestead.TowerCount - 1)] int slot_index)
    {
        var player = context.Player;
        // Slots open in order with the VIP level's row: slot 0 needs a reward_pvp_tower of at
        // least 1, slot 2 at least 3.
        Refuse.If(context.VipLevelOf(player).Int("reward_pvp_tower") < slot_index + 1, ErrorCode.WarTowerSlotLocked);
        var home = player.State<Homestead>();
        var tower = home.Towers[slot_index];
        // An empty slot has level -1, so adding 1 finds the level 0 row and building needs no
        // lookup of its own; past the top level there is no row, which refuses the request.
        var next = context.Tables.Get<TowerCatalog>().At(slot_index, tower.Level + 1).OrRefuse(ErrorCode.WarTowerAtTop);
        Refuse.If(
            player.State<WarBase>().TaxLevel < next.Int("unlock_tax_storage_level"),
            ErrorCode.WarTowerNeedsStorage
        );
        var cost = next.Int("upgrade_cost");
        player.Wallet.Spend(Currency.Silver, cost);
        // Only a new tower starts whole. An upgrade keeps the damage: level 2 at durability 40
        // becomes level 3 at durability 40.
        var built = tower.Level == Homestead.NotBuilt;
        home.Towers[slot_index] = new(tower.Level + 1, built ? TowerRepairs.Whole : tower.Durability);
        home.TowersUpdated = context.Now;
        return new()
        {
            ["SILVER_COST"] = cost,
            ["SLOT_INDEX"] = slot_index,
            ["DEFENSE_TOWER_LEVEL"] = home.Towers[slot_index].Level,
            ["DEFENSE_TOWER_DURABILITY"] = home.Towers[slot_index].Durability,
        };
    }

    /// <summary>Makes one tower whole for silver, its price for each missing point.</summary>
    [Handles("pvpWarRepairDefenseTower")]
    private static Reply Repair(RequestContext context, [Range(0, Homestead.TowerCount - 1)] int slot_index)
    {
        var home = context.Player.State<Homestead>();
        var tower = home.Towers[slot_index];
        // An empty slot's level has no row, so the missing row doubles as the not-built check.
        var row = context.Tables.Get<TowerCatalog>().At(slot_index, tower.Level).OrRefuse(ErrorCode.WarTowerNotBuilt);
        Refuse.If(tower.Durability >= TowerRepairs.Whole, ErrorCode.WarTowerIntact);
        var cost = TowerRepairs.Silver(row.Int("repair_silver_per_1"), tower.Durability);
        context.Player.Wallet.Spend(Currency.Silver, cost);
        home.Towers[slot_index] = tower with { Durability = TowerRepairs.Whole };
        home.TowersUpdated = context.Now;
        return new()
        {
            ["SILVER_COST"] = cost,
            ["SLOT_INDEX"] = slot_index,
            ["DEFENSE_TOWER_DURABILITY"] = TowerRepairs.Whole,
        };
    }

    /// <summary>
    /// Makes the damaged towers among the listed slots whole for honour. Slots that hold no tower or are whole
    /// already are left out of the reply, which names the slots that were repaired.
    /// </summary>
    [Handles("pvpWarRepairDefenseTowerList")]
    private static Reply RepairAll(RequestContext context, int[] slot_index_list)
    {
        // Must come before the slots index Towers below; one slot out of range refuses the whole
        // list.
        Refuse.If(
            slot_index_list.Any(slot => slot is < 0 or >= TowerRepairs.RepairableSlots),
            ErrorCode.MalformedRequest
        );
        var home = context.Player.State<Homestead>();
        var towers = context.Tables.Get<TowerCatalog>();
        // Distinct keeps a slot listed twice from being charged twice. ToList fixes the selection
        // before the repair, so the reply can still name these slots once they are whole.
        var damaged = slot_index_list
            .Distinct()
            .Select(slot => (Slot: slot, Tower: home.Towers[slot], Row: towers.At(slot, home.Towers[slot].Level)))
            .Where(entry => entry.Row is not null && entry.Tower.Durability < TowerRepairs.Whole)
            .ToList();
        // An empty list ends here as well.
        Refuse.If(damaged.Count == 0, ErrorCode.WarNothingToRepair);
        var cost = TowerRepairs.Honor(
            damaged.Select(entry => (entry.Tower.Durability, entry.Row!.Int("repair_silver_per_1"))),
            context.Balance[RepairStep]
        );
        context.Player.Wallet.Spend(Currency.Honor, cost);
        foreach (var (slot, tower, _) in damaged)
            home.Towers[slot] = tower with { Durability = TowerRepairs.Whole };
        home.TowersUpdated = context.Now;
        return new()
        {
            ["SLOT_INDEX_LIST"] = damaged.ConvertAll(entry => entry.Slot),
            ["DEFENSE_TOWER_DURABILITY"] = TowerRepairs.Whole,
            ["HONOR_COST"] = cost,
        };
    }
}
