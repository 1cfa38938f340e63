namespace Carom.Server.Raids;

internal static class RaidPlayers
{
    extension(RequestContext context)
    {
        /// <summary>The raid AP that a raid starts with and a refill brings back: the VIP level's raid battles.</summary>
        public int FullRaidAp => context.VipLevelOf(context.Player).Int("reward_bossbattle_count");

        public int RaidApOf(RaidState raid) => context.Player.State<RaidPlayer>().ApIn(raid.Serial, context.FullRaidAp);

        /// <summary>
        /// The earliest finished raid of the last week in which the player fought and whose end reward still waits;
        /// a later one waits for the next ask, so that a day the lobby was not opened loses no reward.
        /// </summary>
        public RaidState? WaitingEndReward()
        {
            var calendar = context.RaidCalendar;
            long current = context.CurrentRaidSerial;
            long collected = context.Player.State<RaidPlayer>().CollectedUpTo;
            long first = Math.Max(Math.Max(collected + 1, 1), current - RaidCalendar.DaysAlreadyRun);
            for (long serial = first; serial <= current && calendar.EndOf(serial) < context.Now; serial++)
            {
                if (
                    context.Store.Find<RaidState>(serial) is { } raid
                    && raid.Of(context.Player.Gsn) is { Battles: > 0 }
                )
                    return context.RaidOrNull(serial);
            }
            return null;
        }
    }
}
