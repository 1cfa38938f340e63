using Carom.Server.Weapons;

namespace Carom.Server.Population;

/// <summary>
/// The runes and weapons that the made-up players' heroes wear: what a player of the same level would have gathered and
/// put on by then, rune sets and weapon sets included. Each player's draw comes from its place in the table MadeUpPlayer,
/// so that every world gives it the same gear. A veteran account is dressed by the same rule, with spares besides.
/// </summary>
internal static class MadeUpGear
{
    /// <summary>Weapons open with the campaign's stage 2-2; we reckon that players clear it at about this level.</summary>
    private const int WeaponsFrom = 10;

    private const int LevelsPerWeaponGrade = 12;
    private const int LevelsPerWeaponStrength = 5;

    /// <summary>From this level a hero's three weapons are the pieces of one set, where a set fits its class.</summary>
    private const int WeaponSetsFrom = 24;

    private const int LevelsPerRuneSlot = 10;
    private const int LevelsPerRarity = 15;
    private const int TopRarity = 4;

    /// <summary>The set of a plain weapon.</summary>
    private const string NoSet = "0";

    /// <summary>A hero wears a set of two runes in the first slots and one of three in the others.</summary>
    private static readonly int[] SetSizes = [2, 2, 3, 3, 3];

    private static readonly int[] WeaponSlots = [0, 1, 2];

    private const long Salt = 0x9EA7;

    /// <summary>
    /// Gives the made-up players of a world saved before they wore anything their gear, once; those made since have had
    /// it from the start.
    /// </summary>
    [AtStartup]
    private static void GearTheBare(RequestContext context)
    {
        var record = context.Store.Shared<PopulationRecord>();
        if (record.Geared)
            return;
        var rows = context.Tables.Has(MadeUpPlayers.Table) ? context.Tables[MadeUpPlayers.Table] : [];
        foreach (var (index, row) in rows.Index())
            if (
                context.FindPlayerNamed(row["name"]) is { } player
                && player.Profile.IsMadeUp
                && player.Runes.All.Count == 0
                && player.Armory.Weapons.Count == 0
            )
            {
                context.GearMadeUp(player, index);
                context.RankTeamPower(player);
            }
        record.Geared = true;
    }

    extension(RequestContext context)
    {
        /// <summary>Puts runes and weapons on each of the made-up player's heroes, as fits its level.</summary>
        public void GearMadeUp(Player player, int index)
        {
            context.DressAsLevel(player, DrawFor(index));
        }

        /// <summary>Puts on each of the player's heroes the runes and weapons that a player of its level would have.</summary>
        public void DressAsLevel(Player player, Random random)
        {
            foreach (var hero in player.Roster.Characters.OrderBy(hero => hero.Serial))
                context.Outfit(player, hero, random, worn: true);
        }

        /// <summary>
        /// Lays in the player's bags, worn by nobody, the outfits that a player of its level would have gathered for
        /// the given heroes besides what they wear.
        /// </summary>
        public void StoreSpareOutfits(Player player, IEnumerable<OwnedCharacter> heroes, Random random)
        {
            foreach (var hero in heroes)
                context.Outfit(player, hero, random, worn: false);
        }

        private void Outfit(Player player, OwnedCharacter hero, Random random, bool worn)
        {
            var level = context.LevelOf(player).Level;
            var wearer = worn ? hero.Serial : 0;
            PutOnRunes(context, player, hero, level, random, wearer);
            if (level >= WeaponsFrom)
                PutOnWeapons(context, player, hero, level, random, wearer);
        }
    }

    /// <summary>A draw of its own for each row of the table, and another for anything else that is dressed.</summary>
    public static Random DrawFor(long key) => new(unchecked((int)StableDraw.Mix(key, Salt, 0)));

    /// <summary>A rune in each slot that the level has filled, of rarities near the level's best.</summary>
    private static void PutOnRunes(
        RequestContext context,
        Player player,
        OwnedCharacter hero,
        int level,
        Random random,
        long wearer
    )
    {
        var catalog = context.Tables.Get<RuneCatalog>();
        var runes = context.Tables["RuneInfo"];
        var sets = context.Tables["RuneSetInfo"];
        var chosen = SetSizes
            .Distinct()
            .ToDictionary(
                size => size,
                size => sets.Where(set => set.Int("set_piece") == size).Select(set => set.Int("set_id")).ToList()
            )
            .Where(sized => sized.Value.Count > 0)
            .ToDictionary(sized => sized.Key, sized => sized.Value[random.Next(sized.Value.Count)]);
        var top = Math.Min(TopRarity, 1 + level / LevelsPerRarity);
        var filled = Math.Min(OwnedRune.Slots, 1 + level / LevelsPerRuneSlot);
        for (var slot = 1; slot <= filled; slot++)
        {
            var rarity = random.Next(Math.Max(1, top - 1), top + 1);
            if (
                !chosen.TryGetValue(SetSizes[slot - 1], out var set)
                || runes.FirstOrDefault(row => row.Int("set_id") == set && row.Int("slot_num") == slot) is not { } row
            )
                continue;
            var rune = catalog.Roll(context, row.Int("rune_id"), rarity, random);
            rune.Wearer = wearer;
            player.Runes.All.Add(rune);
        }
    }

    /// <summary>
    /// An attack, a defence and an accessory piece at the level's grade, or lower where the hero is not yet strong enough
    /// to wear it, all at one strength.
    /// </summary>
    private static void PutOnWeapons(
        RequestContext context,
        Player player,
        OwnedCharacter hero,
        int level,
        Random random,
        long wearer
    )
    {
        var heroClass = context.Tables.Get<CharacterCatalog>()[hero.Id].Int("character_class");
        var fitting = context
            .Tables["WeaponInfo"]
            .Where(row =>
                row.Int("character_original_id") <= 0
                && row.Int("class_type") is var kind
                && (kind == -1 || kind == heroClass)
            )
            .ToList();
        var fullSets = fitting
            .Where(row => row["set_id"] != NoSet)
            .GroupBy(row => row["set_id"])
            .Where(set => WeaponSlots.All(slot => set.Any(row => row.Int("slot_type") == slot)))
            .Select(set => set.Key)
            .Order()
            .ToList();
        var family = level >= WeaponSetsFrom && fullSets.Count > 0 ? fullSets[random.Next(fullSets.Count)] : NoSet;
        var grade = Math.Min(WeaponCatalog.TopGrade, level / LevelsPerWeaponGrade);
        var strength = random.Next(Math.Min(WeaponCatalog.TopStrength, level / LevelsPerWeaponStrength) + 1);
        foreach (var slot in WeaponSlots)
        {
            var wearable = fitting
                .Where(row => row["set_id"] == family && row.Int("slot_type") == slot && row.Int("grade") <= grade)
                .OrderByDescending(row => row.Int("grade"))
                .ThenBy(row => row.Int("weapon_id"))
                .FirstOrDefault(row =>
                    WearingHandlers.CanWear(context, hero, new() { Id = row.Int("weapon_id"), Slot = slot }, null)
                );
            if (wearable is null)
                continue;
            player.Armory.Weapons.Add(
                new()
                {
                    Serial = context.Store.NextSerial("weapon"),
                    Id = wearable.Int("weapon_id"),
                    Slot = slot,
                    Strength = strength,
                    Wearer = wearer,
                }
            );
        }
    }
}
