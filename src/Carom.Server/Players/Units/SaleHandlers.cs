/*
 * Sells a batch of heroes in one request, all or none. Sell runs its refusals over the whole list
 * and totals the prices through PriceOf before it changes the account. Only then does it give
 * stones, free the runes, remove weapons and heroes, and pay the silver.
 */
using Carom.Server.Weapons;

namespace Carom.Server.Players;

/// <summary>Selling heroes for silver: their weapons go with them for their strength stones, and their runes come free.</summary>
internal static class SaleHandlers
{
    public const int MostAtOnce = 18;
    private const string GoldRace = "20";

    [Handles("sellCharacter")]
    private static Reply Sell(RequestContext context, long[] characterSrlList)
    {
        Refuse.If(characterSrlList.Length is 0 or > MostAtOnce, ErrorCode.MalformedRequest);
        // A serial sent twice would be priced twice for one hero.
        Refuse.If(characterSrlList.Distinct().Count() != characterSrlList.Length, ErrorCode.MalformedRequest);
        var player = context.Player;
        var units = characterSrlList.Select(player.Roster.Get).ToList();
        Refuse.If(units.Exists(unit => !Consumption.IsFree(player, unit)), ErrorCode.CannotSell);

        var total = units.Sum(unit => PriceOf(context, unit));
        // Copied to a list because the removal and the reply below still need these weapons.
        var weapons = units.SelectMany(player.Armory.WornBy).ToList();
        // The worn weapons are broken down with their heroes, for the stones that the confirmation shows for them.
        var catalog = context.Tables.Get<WeaponCatalog>();
        // OfType drops null sale rows, so a weapon without one yields no stones but is still
        // removed.
        var stones = WeaponSaleHandlers.GiveStones(player, weapons.Select(catalog.Sale).OfType<TableRow>());
        foreach (var rune in units.SelectMany(player.Runes.WornBy).ToList())
            rune.Wearer = 0;
        player.Armory.Weapons.RemoveAll(weapons.Contains);
        Consumption.Remove(player, units);
        player.Wallet.Add(Currency.Silver, total);
        return new()
        {
            ["RESULT"] = new Reply
            {
                ["TOTAL_SALE_PRICE"] = total,
                ["CHARACTER_LIST"] = characterSrlList,
                ["ITEM"] = stones,
                ["DEL_WEAPON_LIST"] = weapons.ConvertAll(weapon => new Reply { ["srl"] = weapon.Serial }),
            },
            ["USER_INFO"] = Records.User(context),
        };
    }

    private static int PriceOf(RequestContext context, OwnedCharacter unit)
    {
        var info = context.Tables.Get<CharacterCatalog>()[unit.Id];
        var gold = info["race"] is GoldRace or "GoldMaterial";
        var row = context.Tables["CharacterSell"].FirstOrDefault(row => row.Int("strength_grade") == unit.Strength);
        // The hero's strength picks the row and its class grade the column: grade 3 reads
        // "grade_3", or "goldfairy_grade_3" for the gold races. A strength without a row sells for
        // 0.
        return row?.Int($"{(gold ? "goldfairy_grade_" : "grade_")}{info.Int("class_grade")}") ?? 0;
    }
}
