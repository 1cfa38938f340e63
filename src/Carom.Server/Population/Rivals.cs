namespace Carom.Server.Population;

/// <summary>
/// The lasting population of made-up players (the table MadeUpPlayer): ordinary accounts with teams, levels and
/// profiles, whose heroes come from the same serials as everybody's. Ladders of every mode draw their rivals here.
/// </summary>
internal static class Rivals
{
    extension(RequestContext context)
    {
        /// <summary>Every made-up account, oldest first.</summary>
        public List<Player> MadeUpPlayers() =>
            context
                .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
                .ConvertAll(found => context.Store.FindPlayer(found.Id)!);
    }

    /// <summary>How often the stronger team wins, by the square of the team powers.</summary>
    public static double WinChance(long attackerPower, long defenderPower)
    {
        double mine = Math.Max(1, attackerPower),
            theirs = Math.Max(1, defenderPower);
        return mine * mine / ((mine * mine) + (theirs * theirs));
    }
}
