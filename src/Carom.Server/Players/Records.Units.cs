/*
 * Builds the records for characters, weapons, runes, teams and the illustrated book out of an
 * account's documents, changing none of them. Character is the base for a unit: it joins the
 * unit's own numbers with the gear that the owner's Armory and Runes say it wears, so owner must
 * be the account that holds the unit. ForeignCharacter adds the full runes to that, because
 * another player has only their serials to go by. TeamSlots likewise extends Slots with the team's
 * index.
 */
namespace Carom.Server.Players;

internal static partial class Records
{
    /// <summary>
    /// Indexed by a weapon's Slot, so the order is part of the format: slot 1 writes the keys that
    /// begin with DEFENSE. A slot of 3 or more has no name here and is treated as a rune stone.
    /// </summary>
    private static readonly string[] WeaponSlots = ["ATTACK", "DEFENSE", "ACCESSORY"];

    /// <summary>"CHARACTERS".</summary>
    public static List<Reply> Characters(Player player) =>
        player.Roster.Characters.ConvertAll(unit => Character(player, unit));

    /// <summary>A character for its owner, who knows its runes already.</summary>
    public static Reply Character(Player owner, OwnedCharacter unit)
    {
        var record = new Reply
        {
            ["CHARACTER_SRL"] = unit.Serial,
            ["CHARACTER_ID"] = unit.Id,
            ["EXP"] = unit.Exp,
            ["STRENGTH_GRADE"] = unit.Strength,
            ["STRENGTH_POINT"] = unit.StrengthPoints,
            ["ULTIMATE_SKILL_LV"] = unit.UltimateLevel,
            ["CONSUMPTION_LOCK"] = unit.IsLocked,
        };
        foreach (var (slot, level) in unit.PassiveLevels.Index())
            record[$"PASSIVE_SKILL_LV_{slot}"] = level;
        // Only worn weapons write keys, so an empty weapon slot leaves its three keys out of the
        // record, whereas an empty rune slot below is sent as 0.
        foreach (var weapon in owner.Armory.WornBy(unit))
        {
            // A rune stone is known by its id alone.
            if (weapon.Slot >= WeaponSlots.Length)
            {
                record["RUNESTONE_WEAPON_ID"] = weapon.Id;
                continue;
            }
            var slot = WeaponSlots[weapon.Slot];
            record[$"{slot}_WEAPON_SRL"] = weapon.Serial;
            record[$"{slot}_WEAPON_ID"] = weapon.Id;
            record[$"{slot}_WEAPON_GRADE"] = weapon.Strength;
        }
        // Made into a list once, since the loop below searches it again for each slot.
        var runes = owner.Runes.WornBy(unit).ToList();
        // Rune slots count from 1, unlike the passive skills above, which are numbered from 0.
        for (var slot = 1; slot <= OwnedRune.Slots; slot++)
            record[$"RUNE_SRL_{slot}"] = runes.Find(rune => rune.Slot == slot)?.Serial ?? 0;
        return record;
    }

    /// <summary>A character for other players, which brings its runes along.</summary>
    public static Reply ForeignCharacter(Player owner, OwnedCharacter unit) =>
        Character(owner, unit).With(new() { ["RUNE_LIST"] = owner.Runes.WornBy(unit).Select(Rune).ToList() });

    public static Reply Weapon(OwnedWeapon weapon) =>
        new()
        {
            ["WEAPON_SRL"] = weapon.Serial,
            ["WEAPON_ID"] = weapon.Id,
            ["STRENGTH_GRADE"] = weapon.Strength,
            ["EQUIP_CHARACTER_SRL"] = weapon.Wearer,
        };

    public static Reply Rune(OwnedRune rune)
    {
        var record = new Reply
        {
            ["RUNE_SRL"] = rune.Serial,
            ["RUNE_ID"] = rune.Id,
            ["RARITY"] = rune.Rarity,
            ["EQUIP_CHARACTER_SRL"] = rune.Wearer,
            ["ENCHANT"] = rune.Enchanted,
            ["ENCHANT_COUNT"] = rune.EnchantCount,
            ["CONSUMPTION_LOCK"] = rune.IsLocked ? 1 : 0,
            ["PROPERTY_FIXED"] = 0,
            ["CLASS_FIXED"] = 0,
        };
        for (var index = 0; index < OwnedRune.MaxOptions; index++)
        {
            // Main options come first in the list, and each kind is numbered from 1. If
            // MainOptions were 2, index 1 would give MAIN_OPTION_2 and index 2 would give
            // SUB_OPTION_1.
            var (kind, number) =
                index < OwnedRune.MainOptions ? ("MAIN", index + 1) : ("SUB", index + 1 - OwnedRune.MainOptions);
            // A rune may have fewer options than MaxOptions; the rest are written from the default
            // option, so that each rune's record has the same keys.
            var option = rune.Options.ElementAtOrDefault(index);
            record[$"{kind}_OPTION_{number}"] = option.Id;
            record[$"{kind}_OPTION_VALUE_{number}"] = option.Value;
        }
        return record;
    }

    /// <summary>"SLOT_INFO".</summary>
    public static List<Reply> TeamSlots(Teams teams) =>
        [.. teams.Slots.Select((serials, team) => Slots(serials).With(new() { ["UNIT_INDEX"] = team }))];

    /// <summary>"SLOT_0" to "SLOT_5".</summary>
    public static Reply Slots(IEnumerable<long> serials)
    {
        Reply record = [];
        // The position in the sequence becomes the key's number, so the leader, who comes first,
        // is SLOT_0. Reordering or filtering the serials beforehand would move heroes to other
        // slots.
        foreach (var (slot, serial) in serials.Index())
            record[$"SLOT_{slot}"] = serial;
        return record;
    }

    /// <summary>"USER_UNIT_INFO", which must name every use.</summary>
    public static Dictionary<string, int> TeamUses(Teams teams) =>
        Enum.GetValues<ActiveUnitSceneInfo>()
            .Where(use => use < ActiveUnitSceneInfo.MAX_COUNT)
            .ToDictionary(use => use.ToString(), teams.ChosenFor);

    /// <summary>"ILLUST_BOOK".</summary>
    public static List<Reply> Book(Roster roster, CharacterCatalog catalog) =>
        [
            .. roster.Book.Select(entry => new Reply
            {
                ["CHARACTER_ID"] = entry.Key,
                ["IS_MAX_LEVEL"] =
                    entry.Value
                    || roster.Characters.Exists(unit =>
                        unit.Id == entry.Key && catalog.LevelOf(unit) == catalog.MaxLevel(unit.Id)
                    ),
            }),
        ];
}
