namespace Carom.Server.Arena;

/// <summary>
/// A made-up player challenges within a real player's limits: the day's challenges, and the rest after each, counted
/// on the game's day of the moment its challenge fell due.
/// </summary>
internal static class MadeUpChallengers
{
    extension(RequestContext context)
    {
        public bool MayChallenge(Player challenger, DateTimeOffset at)
        {
            var day = challenger.State<ArenaDay>();
            // A challenge dated before a day already counted could not be told apart from that day's; it waits.
            if (day.Day > at.GameDay())
                return false;
            int battles = day.Day == at.GameDay() ? day.Battles : 0;
            if (battles >= context.Balance["arena_enter_count_default"])
                return false;
            return battles == 0
                || at - challenger.State<ArenaStanding>().LastBattleTime > ArenaHandlers.RestAfter(context, battles);
        }

        public void CountChallenge(Player challenger, DateTimeOffset at)
        {
            var day = challenger.State<ArenaDay>();
            if (day.Day != at.GameDay())
                day = context.Store.Put(challenger.Gsn, new ArenaDay { Day = at.GameDay() });
            day.Battles++;
            challenger.State<ArenaStanding>().LastBattleTime = at;
        }
    }
}
