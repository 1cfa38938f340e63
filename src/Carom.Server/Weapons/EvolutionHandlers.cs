namespace Carom.Server.Weapons;

/// <summary>
/// Evolving a weapon at its top strength: into the next grade of its line for silver, or, at the line's top grade,
/// into the exclusive weapon of a hero line, giving up a hero of that line.
/// </summary>
internal static class EvolutionHandlers
{
    private const int Normal = 1;
    private const int Exclusive = 2;
    private const int MaterialGrade = 4;

    [Handles("evolveWeapon")]
    private static Reply Evolve(
        RequestContext context,
        long weaponSrl,
        [Range(Normal, Exclusive)] int evolutionType,
        long characterSrl = -1
    )
    {
        var player = context.Player;
        var catalog = context.Tables.Get<WeaponCatalog>();
        var weapon = player.Armory.Get(weaponSrl);
        var row = catalog[weapon.Id];
        Refuse.If(weapon.Strength < WeaponCatalog.TopStrength, ErrorCode.CannotEvolveWeapon);
        var target =
            evolutionType == Normal
                ? NormalTarget(context, weapon, row)
                : ExclusiveTarget(context, weapon, row, player.Roster.Get(characterSrl));

        var cost = catalog.EvolutionCost(weapon);
        player.Wallet.Spend(Currency.Silver, cost);
        var evolved = new OwnedWeapon
        {
            Serial = context.Store.NextSerial("weapon"),
            Id = target.Int("weapon_id"),
            Slot = target.Int("slot_type"),
            Wearer = weapon.Wearer,
        };
        player.Armory.Weapons[player.Armory.Weapons.IndexOf(weapon)] = evolved;
        var reply = new Reply
        {
            ["NEW_WEAPON"] = Records.Weapon(evolved),
            ["WEAPON_ID"] = weapon.Id,
            ["WEAPON_SRL"] = weapon.Serial,
            ["COST"] = cost,
        };
        if (evolved.Wearer > 0)
            reply["EQUIP_CHARACTER_SRL"] = evolved.Wearer;
        return reply;
    }

    private static TableRow NormalTarget(RequestContext context, OwnedWeapon weapon, TableRow row)
    {
        Refuse.Unless(
            row.Bool("can_evolve") && row.Int("grade") < WeaponCatalog.TopGrade,
            ErrorCode.CannotEvolveWeapon
        );
        var target = context.Tables.Get<WeaponCatalog>().NextGrade(weapon).OrRefuse(ErrorCode.CannotEvolveWeapon);
        if (weapon.Wearer > 0)
            Refuse.If(
                context.Player.Roster.Get(weapon.Wearer).Strength < target.Int("character_strength_grade"),
                ErrorCode.CannotEvolveWeapon
            );
        return target;
    }

    /// <summary>The material names the line; it goes, and whatever it wore or carried comes free.</summary>
    private static TableRow ExclusiveTarget(
        RequestContext context,
        OwnedWeapon weapon,
        TableRow row,
        OwnedCharacter material
    )
    {
        var player = context.Player;
        var heroes = context.Tables.Get<CharacterCatalog>();
        Refuse.If(row.Int("grade") != WeaponCatalog.TopGrade, ErrorCode.CannotEvolveWeapon);
        Refuse.Unless(IsMaterial(context, weapon, row, material), ErrorCode.CannotUseAsMaterial);
        var target = context
            .Tables.Get<WeaponCatalog>()
            .ExclusiveFor(heroes.LineOf(material.Id), row)
            .OrRefuse(ErrorCode.CannotEvolveWeapon);
        // A line's own exclusive weapon at its top would come back as itself at +0, for a hero and the price.
        Refuse.If(target.Int("weapon_id") == weapon.Id, ErrorCode.CannotEvolveWeapon);

        player.Armory.FreeWeaponsOf(material);
        foreach (var rune in player.Runes.WornBy(material).ToList())
            rune.Wearer = 0;
        Consumption.Remove(player, [material]);
        return target;
    }

    /// <summary>
    /// A top-grade hero that is not the wearer and is free to be used up, as any other material must be: of the
    /// wearer's line for a worn weapon, else of the weapon's class and a line that has exclusive weapons.
    /// </summary>
    private static bool IsMaterial(RequestContext context, OwnedWeapon weapon, TableRow row, OwnedCharacter material)
    {
        var player = context.Player;
        var heroes = context.Tables.Get<CharacterCatalog>();
        var hero = heroes[material.Id];
        if (
            hero.Int("class_grade") != MaterialGrade
            || !Consumption.IsFree(player, material)
            || material.Serial == weapon.Wearer
        )
            return false;
        return weapon.Wearer > 0
            ? heroes.LineOf(player.Roster.Get(weapon.Wearer).Id) == hero.Int("character_original_id")
            : hero.Int("character_class") == row.Int("class_type") && hero.Bool("exclusive_use_weapon");
    }
}
