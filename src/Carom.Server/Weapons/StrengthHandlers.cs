namespace Carom.Server.Weapons;

/// <summary>Strengthening a weapon one step, which always succeeds up to its top, and trading strength stones up.</summary>
internal static class StrengthHandlers
{
    /// <summary>Bronze, silver and gold strength stones.</summary>
    private static readonly int[] Stones = [80000, 80001, 80002];

    [Handles("strengthWeapon")]
    private static Reply Strengthen(RequestContext context, long weaponSrl, int weaponID, long characterSrl = 0)
    {
        var player = context.Player;
        var weapon = player.Armory.Get(weaponSrl);
        Refuse.If(weapon.Id != weaponID, ErrorCode.MalformedRequest);
        Refuse.If(characterSrl > 0 && characterSrl != weapon.Wearer, ErrorCode.WeaponWorn);
        Refuse.If(weapon.Strength >= WeaponCatalog.TopStrength, ErrorCode.WeaponAtTopStrength);
        var step = context.Tables.Get<WeaponCatalog>().NextStep(weapon).OrRefuse(ErrorCode.WeaponAtTopStrength);

        var (cost, stones) = (step.Int("cost"), step.Int("strengthstone_count"));
        player.Wallet.Spend(Currency.Silver, cost);
        player.Bag.Items.Spend(step.Int("strengthstone_id"), stones);
        weapon.Strength++;
        var reply = new Reply
        {
            ["COST"] = cost,
            ["WEAPON_SRL"] = weapon.Serial,
            ["WEAPON_ID"] = weapon.Id,
            ["STRENGTH_GRADE"] = weapon.Strength,
            ["STRENGTH_STONE_COUNT"] = stones,
        };
        if (weapon.Wearer > 0)
            reply["EQUIP_CHARACTER_SRL"] = weapon.Wearer;
        return reply;
    }

    /// <summary>
    /// Kind 1 makes silver stones of bronze ones, kind 2 gold of silver, at the rates of the balance settings: as many
    /// at once as the player holds the stones for, as the panel's slider offers.
    /// </summary>
    [Handles("changeStrengthStone")]
    private static Reply Exchange(RequestContext context, [Range(1, 2)] int stoneId, [Range(1, int.MaxValue)] int count)
    {
        var rate = context.Balance[$"strangthstone_exchangerate_{stoneId - 1}"];
        Refuse.If(rate < 1, ErrorCode.MalformedRequest);
        var items = context.Player.Bag.Items;
        long used = (long)rate * count;
        items.Spend(Stones[stoneId - 1], used);
        items.Add(Stones[stoneId], count);
        return new()
        {
            ["TYPE"] = stoneId,
            ["USE_COUNT"] = used,
            ["GET_COUNT"] = count,
        };
    }
}
