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
        var (added, cost) = BuyForSilver(context, "characterinven", roster.Capacity, Roster.MaxCapacity);
        roster.Capacity += added;
        return new() { ["SLOT_COUNT"] = roster.Capacity, ["COST"] = cost };
    }

    [Handles("setRuneSlotExpand")]
    private static Reply ExpandRunePouch(RequestContext context)
    {
        var pouch = context.Player.Runes;
        var (capacity, largest) = (pouch.Capacity(context.Balance), context.Balance["rune_inven_max"]);
        Refuse.If(capacity >= largest, ErrorCode.CannotExpand);
        var (added, cost) = BuyForSilver(context, "rune_inven", capacity, largest);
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

    private static (int Added, int Cost) BuyForSilver(
        RequestContext context,
        string inventory,
        int capacity,
        int largest
    )
    {
        var balance = context.Balance;
        var (bought, step) = (Math.Max(0, capacity - balance[inventory + "_default"]), balance[inventory + "_delta"]);
        var cost = balance[inventory + "_default_cost"] + bought * balance[inventory + "_cost_delta"] / step;
        context.Player.Wallet.Spend(Currency.Silver, cost);
        // A capacity off the steps (after a change of the default or the step) stops at the largest rather than
        // passing it; the price stays the whole step's, as the price box showed it.
        return (Math.Min(step, largest - capacity), cost);
    }
}
