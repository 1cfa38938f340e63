namespace Carom.Server.Raids;

internal static class RaidPlayers
{
    extension(RequestContext context)
    {
        /// <summary>The raid AP that a raid starts with and a refill brings back: the VIP level's raid battles.</summary>
        public int FullRaidAp => context.VipLevelOf(context.Player).Int("reward_bossbattle_count");

        public int RaidApOf(RaidState raid) => context.Player.State<RaidPlayer>().ApIn(raid.Serial, context.FullRaidAp);

        /// <summary>The latest finished raid in which the player fought and whose end reward still waits.</summary>
        public RaidState? WaitingEndReward()
        {
            var calendar = context.RaidCalendar;
            var collected = context.Player.State<RaidPlayer>().CollectedUpTo;
            for (long serial = context.CurrentRaidSerial; serial > collected && serial >= 1; serial--)
            {
                if (calendar.EndOf(serial) >= context.Now)
                    continue;
                if (
                    context.Store.Find<RaidState>(serial) is { } raid
                    && raid.Of(context.Player.Gsn) is { Battles: > 0 }
                )
                    return context.RaidOrNull(serial);
                if (serial <= context.CurrentRaidSerial - RaidCalendar.DaysAlreadyRun)
                    break;
            }
            return null;
        }
    }
}
