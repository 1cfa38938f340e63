namespace Carom.Server.Players;

/// <summary>Buying more room for heroes and weapons, at prices that rise with the room there is.</summary>
internal static class CapacityHandlers
{
    private const int WeaponPlacesPerStep = 5;

    [Handles("setCharacterSlotExpand")]
    private static Reply ExpandRoster(RequestContext context)
    {
        var (roster, balance) = (context.Player.Roster, context.Balance);
        Refuse.If(roster.Capacity >= Roster.MaxCapacity, ErrorCode.CannotExpand);
        var (bought, step) = (
            Math.Max(0, roster.Capacity - balance["characterinven_default"]),
            balance["characterinven_delta"]
        );
        var cost = balance["characterinven_default_cost"] + bought * balance["characterinven_cost_delta"] / step;

        context.Player.Wallet.Spend(Currency.Silver, cost);
        roster.Capacity += step;
        return new() { ["SLOT_COUNT"] = roster.Capacity, ["COST"] = cost };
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
}
