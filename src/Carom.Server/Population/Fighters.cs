namespace Carom.Server.Population;

/// <summary>Turns an account's team into the fighters of a battle that the server fights alone.</summary>
internal static class Fighters
{
    extension(RequestContext context)
    {
        /// <summary>The heroes of a team in their slots (1 to 6), with the stats that the device would give them.</summary>
        public List<DuelUnit> FightersOf(Player owner, int team)
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var slots = owner.Teams.Slots[team];
            var fighters = new List<DuelUnit>();
            for (var slot = 0; slot < slots.Length; slot++)
            {
                if (slots[slot] == Teams.Empty)
                    continue;
                var unit = owner.Roster.Get(slots[slot]);
                var row = catalog[unit.Id];
                fighters.Add(
                    new(
                        slot + 1,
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
                    )
                );
            }
            return fighters;
        }
    }
}
