namespace Carom.Server.Arena;

/// <summary>
/// A challenge fought by the server: the attacker's arena team against the defender's defence team, with the battle's
/// own arithmetic (<see cref="ArenaDuel"/>). A won challenge of a better rank swaps the places; both sides remember it.
/// </summary>
internal static class ArenaBattles
{
    internal sealed record Fought(DuelResult Result, int BeforeRank, int AfterRank, List<DuelUnit> Defence);

    extension(RequestContext context)
    {
        /// <summary>
        /// Fights a challenge now; a made-up rival's that fell due earlier is kept in both records, and moves both
        /// ranks, at that moment, so that the daily reward goes to the rank that the log says was held at its hour.
        /// </summary>
        public Fought FightArena(Player attacker, Player defender, DateTimeOffset? dueAt = null)
        {
            var at = dueAt ?? context.Now;
            var attackTeam = attacker.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_ARENA);
            var attack = context.FightersOf(attacker, attackTeam);
            var defenceTeam = defender.Teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA);
            var defence = context.FightersOf(defender, defenceTeam);
            Refuse.If(attack.Count == 0, ErrorCode.ArenaNoTeam);
            var result =
                defence.Count == 0
                    ? Walkover(attack)
                    : ArenaDuel.Fight(
                        attack,
                        defence,
                        // A made-up rival's challenge draws from the crowd's source, so that it shifts none of the
                        // player's own draws.
                        (uint)(attacker.Profile.IsMadeUp ? context.CrowdRandom : context.Random).Next(),
                        context.Balance["arena_defensive_power_buff"],
                        context.PowerOf(defender, defender.Team(defenceTeam))
                    );

            var (mine, theirs) = (attacker.State<ArenaStanding>(), defender.State<ArenaStanding>());
            var (before, theirsBefore) = (mine.Rank, theirs.Rank);
            if (result.AttackerWon)
                context.Swap(attacker, defender, at);
            var (attackedBy, defendedBy) = (
                ArenaFoe.Of(context, attacker, attackTeam),
                ArenaFoe.Of(context, defender, defenceTeam)
            );
            attacker
                .State<ArenaRecords>()
                .Add(new(defender.Gsn, true, result.AttackerWon, before, mine.Rank, at, defendedBy));
            defender
                .State<ArenaRecords>()
                .Add(new(attacker.Gsn, false, !result.AttackerWon, theirsBefore, theirs.Rank, at, attackedBy));
            return new(result, before, mine.Rank, defence);
        }
    }

    /// <summary>A defender with nobody in its team loses at once.</summary>
    private static DuelResult Walkover(List<DuelUnit> attack)
    {
        var hp = ArenaDuel.HpListOrder.Select(code => attack.Find(unit => unit.Slot == code)?.Hp ?? 0).ToArray();
        return new(
            true,
            0,
            [
                [(long)DuelCode.BeginGame],
            ],
            hp,
            hp
        );
    }
}
