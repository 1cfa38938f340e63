namespace Carom.Server.Runes;

/// <summary>Putting runes on a hero, taking one off, and locking one against breaking.</summary>
internal static class RuneHandlers
{
    /// <summary>
    /// Puts a whole arrangement on a hero in one go: a 0 keeps what the slot holds. Each rune that leaves its slot for
    /// another costs its release price. The reply names the five runes the hero ends with.
    /// </summary>
    [Handles("equipRune")]
    private static Reply Equip(RequestContext context, long charSrl, long[] runeSrlList)
    {
        Refuse.If(runeSrlList.Length != OwnedRune.Slots, ErrorCode.MalformedRequest);
        var player = context.Player;
        var unit = player.Roster.Get(charSrl);
        var worn = Enumerable.Range(1, OwnedRune.Slots).Select(slot => WornIn(player, unit, slot)).ToArray();
        var cost = 0;
        for (var index = 0; index < OwnedRune.Slots; index++)
        {
            if (runeSrlList[index] == 0)
                continue;
            var rune = player.Runes.Get(runeSrlList[index]);
            Refuse.If(rune.Slot != index + 1, ErrorCode.MalformedRequest);
            Refuse.If(rune.Wearer != 0 && rune.Wearer != unit.Serial, ErrorCode.RuneWornByOther);
            if (worn[index] is { } replaced && replaced != rune)
                cost += RunePrices.ReleaseSilver(context, replaced);
        }
        player.Wallet.Spend(Currency.Silver, cost);

        for (var index = 0; index < OwnedRune.Slots; index++)
        {
            if (runeSrlList[index] == 0)
                continue;
            worn[index]?.Wearer = 0;
            worn[index] = player.Runes.Get(runeSrlList[index]);
            worn[index]!.Wearer = unit.Serial;
        }
        return new() { ["COST"] = cost, ["EQUIPPED_RUNES"] = worn.Select(rune => rune?.Serial ?? 0).ToList() };
    }

    [Handles("disarmRune")]
    private static Reply Disarm(RequestContext context, long charSrl, long runeSrl)
    {
        var player = context.Player;
        var unit = player.Roster.Get(charSrl);
        var rune = player.Runes.Get(runeSrl);
        Refuse.If(rune.Wearer != unit.Serial, ErrorCode.RuneNotWorn);
        var cost = RunePrices.ReleaseSilver(context, rune);
        player.Wallet.Spend(Currency.Silver, cost);
        rune.Wearer = 0;
        return new() { ["COST"] = cost };
    }

    [Handles("lockRune")]
    private static Reply Lock(RequestContext context, long runeSrl, [Range(0, 1)] int isLocked)
    {
        var rune = context.Player.Runes.Get(runeSrl);
        rune.IsLocked = isLocked == 1;
        return new() { ["RUNE_SRL"] = rune.Serial, ["IS_LOCKED"] = isLocked };
    }

    private static OwnedRune? WornIn(Player player, OwnedCharacter unit, int slot) =>
        player.Runes.WornBy(unit).FirstOrDefault(rune => rune.Slot == slot);
}
