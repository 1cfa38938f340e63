namespace Carom.Server.Players;

/// <summary>The power of units and teams, as the client shows it.</summary>
internal static class TeamPower
{
    private static readonly string[] PassiveColumns =
    [
        "character_skill_id",
        "character_skill_id_2",
        "character_skill_id_3",
    ];

    extension(RequestContext context)
    {
        public int PowerOf(Player owner, IEnumerable<OwnedCharacter> units) =>
            UnitFormulas.RoundPower(units.Sum(unit => Exact(context.Tables, owner, unit)));

        /// <summary>The number of the account's most powerful team.</summary>
        public int StrongestTeam(Player player) =>
            Enumerable.Range(0, Teams.Count).MaxBy(team => context.PowerOf(player, player.Team(team)));

        /// <summary>Brings the account's place in the ranking up to date.</summary>
        public void RankTeamPower(Player player) =>
            player.Profile.TeamPower = context.PowerOf(player, player.Team(context.StrongestTeam(player)));

        /// <summary>
        /// Brings the stored power up to date once a request has changed the asking account's heroes, teams or runes,
        /// as the guild lists, the friend suggestions, the rankings and the matchings of the arena, the war and the
        /// tower read it, and a sign-in came too late for them.
        /// </summary>
        // Only requests need this: the start's steps that give heroes or runes rank those accounts themselves, and the
        // realtime hub only reads heroes, a shared battle's rewards being paid by the player's own request.
        public void RankTeamPowerIfChanged()
        {
            if (context.PlayerOrNull is not { } player)
                return;
            var store = context.Store;
            if (
                store.HasChanged<Roster>(player.Gsn)
                || store.HasChanged<Teams>(player.Gsn)
                || store.HasChanged<RunePouch>(player.Gsn)
            )
                context.RankTeamPower(player);
        }
    }

    private static double Exact(GameTables tables, Player owner, OwnedCharacter unit)
    {
        var catalog = tables.Get<CharacterCatalog>();
        var passiveLevels = unit.PassiveLevels.Where((_, slot) => catalog[unit.Id].Int(PassiveColumns[slot]) > 0).Sum();
        var ultimateLevel = catalog[unit.Id].Int("ultimate_skill_id") > 0 ? unit.UltimateLevel : 0;
        return UnitFormulas.ExactPower(
            UnitFormulas.StatPower(Stat("hp"), Stat("power"), Stat("defence"), Stat("cri_prob"), Stat("cri_damage")),
            UnitFormulas.SkillPower(ultimateLevel, passiveLevels),
            unit.Strength,
            tables.Get<RuneCatalog>().PowerOf([.. owner.Runes.WornBy(unit)])
        );

        int Stat(string name) => catalog.Stat(unit, name);
    }
}
