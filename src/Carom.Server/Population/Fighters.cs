using Carom.Server.Weapons;

namespace Carom.Server.Population;

/// <summary>Turns an account's team into the fighters of a battle that the server fights alone.</summary>
internal static class Fighters
{
    private const int DuelSlots = 6;
    private const int Certain = 100;

    /// <summary>The rune option types that raise a hero's stats; a team type counts for every hero of the team.</summary>
    private const int Hp = 1,
        HpPercent = 2,
        TeamHp = 3,
        TeamHpPercent = 4,
        Attack = 5,
        AttackPercent = 6,
        TeamAttack = 7,
        TeamAttackPercent = 8,
        Defence = 9,
        DefencePercent = 10,
        TeamDefence = 11,
        TeamDefencePercent = 12,
        Speed = 13,
        CriticalRate = 15,
        CriticalDamage = 16;

    /// <summary>The heroes' stats by type, as weapons name them, and their columns in the hero tables.</summary>
    private const int HpStat = 0,
        PowerStat = 1,
        DefenceStat = 2,
        SpeedStat = 3,
        CriticalChanceStat = 5,
        CriticalDamageStat = 6;

    private static readonly Dictionary<int, string> StatColumns = new()
    {
        [HpStat] = "hp",
        [PowerStat] = "power",
        [DefenceStat] = "defence",
        [SpeedStat] = "speed",
        [CriticalChanceStat] = "cri_prob",
        [CriticalDamageStat] = "cri_damage",
    };

    private static readonly HashSet<int> TeamTypes =
    [
        TeamHp,
        TeamHpPercent,
        TeamAttack,
        TeamAttackPercent,
        TeamDefence,
        TeamDefencePercent,
    ];

    extension(RequestContext context)
    {
        /// <summary>The heroes of a team in their slots (1 to 6), with the stats that the device would give them.</summary>
        public List<DuelUnit> FightersOf(Player owner, int team)
        {
            var slots = owner.Teams.Slots[team];
            var placed = new List<(long, int)>();
            for (var slot = 0; slot < slots.Length; slot++)
                if (slots[slot] != Teams.Empty)
                    placed.Add((slots[slot], slot + 1));
            return context.Line(owner, placed);
        }

        /// <summary>Heroes in the order given, in slots from 1; those past the sixth stay out.</summary>
        public List<DuelUnit> FightersOf(Player owner, IEnumerable<long> serials) =>
            context.Line(owner, [.. serials.Take(DuelSlots).Select((serial, index) => (serial, index + 1))]);

        /// <summary>A hero that nobody owns, such as a base's hired mercenary, at a level and strength of its own.</summary>
        public DuelUnit FighterOf(int characterId, int level, int strength, int slot)
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var hired = new OwnedCharacter
            {
                Id = characterId,
                Exp = catalog.ExpForLevel(characterId, Math.Max(1, level)),
                Strength = strength,
            };
            return context.FighterOf(hired, slot, [], [], []);
        }

        /// <summary>
        /// Heroes with their runes: a team option of any of them counts for all, as the device counts it for every living
        /// ally, and all stand when a duel begins. No game mode's options count: the device adds those neither in the
        /// arena nor in an automatic raid.
        /// </summary>
        private List<DuelUnit> Line(Player owner, List<(long Serial, int Slot)> placed)
        {
            var runes = context.Tables.Get<RuneCatalog>();
            var weapons = context.Tables.Get<WeaponCatalog>();
            var heroes = placed.ConvertAll(place => owner.Roster.Get(place.Serial));
            var sums = heroes.ConvertAll(hero => runes.OptionSums(owner.Runes.WornBy(hero)));
            var team = new Dictionary<int, int>();
            foreach (var (type, value) in sums.SelectMany(own => own).Where(pair => TeamTypes.Contains(pair.Key)))
                team[type] = team.GetValueOrDefault(type) + value;
            return
            [
                .. placed.Select(
                    (place, index) =>
                        context.FighterOf(
                            heroes[index],
                            place.Slot,
                            weapons.GearOf([.. owner.Armory.WornBy(heroes[index])]),
                            sums[index],
                            team
                        )
                ),
            ];
        }

        /// <summary>
        /// A hero as the device starts a battle with it: the table's stats and what its weapons add, raised by its runes.
        /// </summary>
        private DuelUnit FighterOf(
            OwnedCharacter unit,
            int slot,
            Dictionary<int, int> gear,
            Dictionary<int, int> own,
            Dictionary<int, int> team
        )
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var row = catalog[unit.Id];
            return new(
                slot,
                Raise(HpStat, Own(Hp) + Team(TeamHp), Own(HpPercent) + Team(TeamHpPercent)),
                Raise(PowerStat, Own(Attack) + Team(TeamAttack), Own(AttackPercent) + Team(TeamAttackPercent)),
                Raise(DefenceStat, Own(Defence) + Team(TeamDefence), Own(DefencePercent) + Team(TeamDefencePercent)),
                Geared(SpeedStat) + Own(Speed),
                Fixed.FromRounded(Math.Clamp(Geared(CriticalChanceStat) + Own(CriticalRate), 0, Certain)),
                Geared(CriticalDamageStat) + Own(CriticalDamage),
                row.Int("char_property"),
                (DuelClass)row.Int("character_class"),
                Math.Max(0, row.Int("ultimate_skill_id")),
                unit.UltimateLevel,
                new DuelRunes(own)
            );

            int Own(int type) => own.GetValueOrDefault(type);
            int Team(int type) => team.GetValueOrDefault(type);
            // The runes raise the stat with the weapons' share in it, as on the device.
            int Raise(int stat, int flat, int percent)
            {
                var value = Geared(stat);
                return value + flat + value * percent / 100;
            }
            int Geared(int stat) => catalog.Stat(unit, StatColumns[stat]) + gear.GetValueOrDefault(stat);
        }
    }
}
