namespace Carom.Server.Players;

/// <summary>Buying more room for heroes, runes and weapons, at prices that rise with the room there is.</summary>
internal static class CapacityHandlers
{
    private const int WeaponPlacesPerStep = 5;

    [Handles("setCharacterSlotExpand")]
    private static Reply ExpandRoster(RequestContext context)
    {
        var roster = context.Player.Roster;
        Refuse.If(roster.Capacity >= Roster.MaxCapacity, ErrorCode.CannotExpand);
        var (added, cost) = BuyForSilver(context, "characterinven", roster.Capacity);
        roster.Capacity += added;
        return new() { ["SLOT_COUNT"] = roster.Capacity, ["COST"] = cost };
    }

    [Handles("setRuneSlotExpand")]
    private static Reply ExpandRunePouch(RequestContext context)
    {
        var pouch = context.Player.Runes;
        var capacity = context.Balance["rune_inven_default"] + pouch.ExtraCapacity;
        Refuse.If(capacity >= context.Balance["rune_inven_max"], ErrorCode.CannotExpand);
        var (added, cost) = BuyForSilver(context, "rune_inven", capacity);
        pouch.ExtraCapacity += added;
        return new() { ["SLOT_COUNT"] = capacity + added, ["COST"] = cost };
    }

    [Handles("setWeaponSlotExpand")]
    private static Reply ExpandArmory(RequestContext context)
    {
        var armory = context.Player.Armory;
        Refuse.If(armory.Capacity >= Armory.MaxCapacity, ErrorCode.CannotExpand);
        var cost = context.Balance.Stepped(
            "add_weaponinven_crystal_",
            (armory.Capacity - Armory.FirstCapacity) / WeaponPlacesPerStep + 1
        );

        context.Player.Wallet.Spend(Currency.Crystal, cost);
        armory.Capacity += WeaponPlacesPerStep;
        return new() { ["SLOT_COUNT"] = armory.Capacity, ["COST"] = cost };
    }

    private static (int Added, int Cost) BuyForSilver(RequestContext context, string inventory, int capacity)
    {
        var balance = context.Balance;
        var (bought, step) = (Math.Max(0, capacity - balance[inventory + "_default"]), balance[inventory + "_delta"]);
        var cost = balance[inventory + "_default_cost"] + bought * balance[inventory + "_cost_delta"] / step;
        context.Player.Wallet.Spend(Currency.Silver, cost);
        return (step, cost);
    }
}
