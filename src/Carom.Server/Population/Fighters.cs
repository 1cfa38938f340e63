namespace Carom.Server.Population;

/// <summary>Turns an account's team into the fighters of a battle that the server fights alone.</summary>
internal static class Fighters
{
    private const int DuelSlots = 6;

    extension(RequestContext context)
    {
        /// <summary>The heroes of a team in their slots (1 to 6), with the stats that the device would give them.</summary>
        public List<DuelUnit> FightersOf(Player owner, int team)
        {
            var slots = owner.Teams.Slots[team];
            var fighters = new List<DuelUnit>();
            for (var slot = 0; slot < slots.Length; slot++)
                if (slots[slot] != Teams.Empty)
                    fighters.Add(context.FighterOf(owner, slots[slot], slot + 1));
            return fighters;
        }

        /// <summary>Heroes in the order given, in slots from 1; those past the sixth stay out.</summary>
        public List<DuelUnit> FightersOf(Player owner, IEnumerable<long> serials) =>
            [.. serials.Take(DuelSlots).Select((serial, index) => context.FighterOf(owner, serial, index + 1))];

        private DuelUnit FighterOf(Player owner, long serial, int slot) =>
            context.FighterOf(owner.Roster.Get(serial), slot);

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
            return context.FighterOf(hired, slot);
        }

        private DuelUnit FighterOf(OwnedCharacter unit, int slot)
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var row = catalog[unit.Id];
            return new(
                slot,
                catalog.Stat(unit, "hp"),
                catalog.Stat(unit, "power"),
                catalog.Stat(unit, "defence"),
                catalog.Stat(unit, "speed"),
                Fixed.FromRounded(catalog.Stat(unit, "cri_prob")),
                catalog.Stat(unit, "cri_damage"),
                row.Int("char_property"),
                (DuelClass)row.Int("character_class"),
                Math.Max(0, row.Int("ultimate_skill_id")),
                unit.UltimateLevel
            );
        }
    }
}
