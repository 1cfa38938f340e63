/*
 * Turns a player's belongings into sorted name-to-text fields, once from the client's UserDB and
 * once from the server's Player, so that two accounts of the same state can be compared as plain
 * text. Mirrored and Saved must use the same field names and pass their values through the shared
 * Hero, Rune and Weapon formatters, or equal belongings would read as different. Differences then
 * lists the mismatches, while Line and FromLine carry a set of fields through one line of text.
 */
using Carom.Server.Players;
using Carom.Server.Storage;

namespace Carom.Journeys;

/// <summary>
/// What a player owns, field by field, the same from the client's mirror and from the save: the currencies, each hero,
/// rune and weapon by its serial, the items and the teams.
/// </summary>
internal static class Belongings
{
    /// <summary>
    /// Reads the client's live singleton, so the result is a snapshot: take it once pending replies
    /// have been applied, or it lags behind the save. A currency added here needs the same key in
    /// Saved, otherwise Differences reports it against "none".
    /// </summary>
    public static SortedDictionary<string, string> Mirrored()
    {
        var user = UserDB.instance;
        // Ordinal order keeps the fields in the same sequence whatever the culture, which matters
        // when Line's text is compared between processes. It sorts as text, so "hero 10" comes
        // before "hero 2". The teams text has each ",-1" cut to ",", as in Saved: "[7,-1,3]" and
        // "[7,,3]" both end as "[7,,3]", while a -1 straight after the bracket stays.
        SortedDictionary<string, string> fields = new(StringComparer.Ordinal)
        {
            ["exp"] = $"{user.exp}",
            ["silver"] = $"{user.silver}",
            ["crystal"] = $"{user.crystal}",
            ["summon stones"] = $"{user.stone}",
            ["honor"] = $"{user.honor}",
            ["strength stones"] = $"{user.strengthStone}",
            ["resurrection stones"] = $"{user.resurrection_stone}",
            ["guild points"] = $"{user.guildPoint}",
            ["arena points"] = $"{user.arenaPoint}",
            ["teams"] = user.CharacterSlotSerialize().Replace(",-1", ",", StringComparison.Ordinal),
        };
        // The serial is the key, not the hero's id, so two copies of one hero remain separate
        // fields.
        foreach (var hero in user.GetAllUserOwnedCharacters())
            fields[$"hero {hero.characterSerial}"] = Hero(
                hero.characterID,
                hero.exp,
                hero.strengthGrade,
                hero.strength_point,
                hero.ultimate_skill_lv,
                hero.passive_skill_lv,
                hero.consumption_lock
            );
        // Zip pairs each option's id with its value by position and stops at the shorter list. The
        // number of pairs has to equal OwnedRune.MaxOptions for the text to match Saved's.
        foreach (var rune in user.userRuneDB.userOwnedRunes.Values)
            fields[$"rune {rune.runeSrl}"] = Rune(
                rune.runeId,
                rune.rarity,
                rune.enchant,
                rune.enchantCount,
                rune.isConsumptionLocked,
                rune.equipCharSrl,
                rune.optionId.Zip(rune.optionValue)
            );
        foreach (var weapon in user.GetAllOwnedWeaponList())
            fields[$"weapon {weapon.weaponSrl}"] = Weapon(
                weapon.weaponID,
                weapon.strengthGrade,
                weapon.equipCharacterSrl
            );
        // A count of zero is left out on both sides; an entry of 0 on one side and no entry on the
        // other would otherwise differ as "0 against none".
        foreach (var (item, count) in user.GetItemInventory().Where(item => item.Value != 0))
            fields[$"item {item}"] = $"{count}";
        return fields;
    }

    /// <summary>
    /// Builds the same fields from the server's model. It reads the player's live collections, so
    /// run it where the server's state may be touched, as the journeys do inside OnServer.
    /// </summary>
    public static SortedDictionary<string, string> Saved(Player player)
    {
        var wallet = player.Wallet;
        SortedDictionary<string, string> fields = new(StringComparer.Ordinal)
        {
            ["exp"] = $"{player.Profile.Exp}",
            ["silver"] = $"{wallet[Currency.Silver]}",
            ["crystal"] = $"{wallet[Currency.Crystal]}",
            ["summon stones"] = $"{wallet[Currency.SummonStone]}",
            ["honor"] = $"{wallet[Currency.Honor]}",
            ["strength stones"] = $"{wallet[Currency.StrengthStone]}",
            ["resurrection stones"] = $"{wallet[Currency.ResurrectionStone]}",
            ["guild points"] = $"{wallet[Currency.GuildPoint]}",
            ["arena points"] = $"{wallet[Currency.ArenaPoint]}",
            ["teams"] = Json.Write(player.Teams.Slots.Index().ToDictionary())
                .Replace(",-1", ",", StringComparison.Ordinal),
        };
        foreach (var hero in player.Roster.Characters)
            fields[$"hero {hero.Serial}"] = Hero(
                hero.Id,
                hero.Exp,
                hero.Strength,
                hero.StrengthPoints,
                hero.UltimateLevel,
                hero.PassiveLevels,
                hero.IsLocked
            );
        // Options are stretched to MaxOptions entries, with default ones past the rune's own,
        // because the client's text has a pair for every position it holds. Without the padding a
        // rune with fewer options would differ from its mirror in nothing but length.
        foreach (var rune in player.Runes.All)
            fields[$"rune {rune.Serial}"] = Rune(
                rune.Id,
                rune.Rarity,
                rune.Enchanted,
                rune.EnchantCount,
                rune.IsLocked,
                rune.Wearer,
                Enumerable
                    .Range(0, OwnedRune.MaxOptions)
                    .Select(index => rune.Options.ElementAtOrDefault(index))
                    .Select(option => (option.Id, option.Value))
            );
        foreach (var weapon in player.Armory.Weapons)
            fields[$"weapon {weapon.Serial}"] = Weapon(weapon.Id, weapon.Strength, weapon.Wearer);
        foreach (var (item, count) in player.Bag.Items.Amounts.Where(item => item.Value != 0))
            fields[$"item {item}"] = $"{count}";
        return fields;
    }

    /// <summary>The fields that differ, each with both values, or an empty text when none does.</summary>
    public static string Differences(
        IReadOnlyDictionary<string, string> expected,
        IReadOnlyDictionary<string, string> actual
    ) =>
        string.Join(
            "; ",
            expected
                .Keys.Union(actual.Keys)
                .Order(StringComparer.Ordinal)
                .Where(field => expected.GetValueOrDefault(field) != actual.GetValueOrDefault(field))
                .Select(field =>
                    $"{field}: {expected.GetValueOrDefault(field) ?? "none"} against {actual.GetValueOrDefault(field) ?? "none"}"
                )
        );

    /// <summary>One line of all the fields, to print and to compare across processes.</summary>
    public static string Line(IReadOnlyDictionary<string, string> fields) =>
        string.Join("|", fields.Select(field => $"{field.Key}={field.Value}"));

    /// <summary>
    /// Reverses Line. Only the first "=" of a field splits it, so "teams=a=b" gives the key "teams"
    /// and the value "a=b", but a "|" inside a value would cut the field in two. An empty line
    /// gives no fields; a piece without "=" or a repeated key throws.
    /// </summary>
    public static SortedDictionary<string, string> FromLine(string line) =>
        new(
            line.Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(field => field.Split('=', 2))
                .ToDictionary(pair => pair[0], pair => pair[1]),
            StringComparer.Ordinal
        );

    /// <summary>
    /// Both sides pass through this one text, so a change of wording cannot make them differ.
    /// Strength 2 with 5 points reads "strength 2+5", and the lock adds a word only when it is set.
    /// </summary>
    private static string Hero(
        int id,
        int exp,
        int strength,
        int strengthPoints,
        int ultimate,
        IEnumerable<int> passives,
        bool locked
    ) =>
        $"id {id} exp {exp} strength {strength}+{strengthPoints} ultimate {ultimate} passives {string.Join(',', passives)}{(locked ? " locked" : "")}";

    /// <summary>
    /// The options keep the order they are given in, so the same pairs in another order count as a
    /// difference. Enchanted 3 with a count of 5 reads "enchanted 3x5".
    /// </summary>
    private static string Rune(
        int id,
        int rarity,
        int enchanted,
        int enchantCount,
        bool locked,
        long wearer,
        IEnumerable<(int Id, int Value)> options
    ) =>
        $"id {id} rarity {rarity} enchanted {enchanted}x{enchantCount} worn by {wearer} options {string.Join(',', options.Select(option => $"{option.Id}:{option.Value}"))}{(locked ? " locked" : "")}";

    private static string Weapon(int id, int strength, long wearer) => $"id {id} strength {strength} worn by {wearer}";
}
