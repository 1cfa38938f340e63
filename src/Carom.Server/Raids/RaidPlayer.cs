namespace Carom.Server.Raids;

/// <summary>An account's side of the raids: its raid AP, the shared health when its battle began, and what it has collected.</summary>
internal sealed class RaidPlayer : IPlayerState
{
    /// <summary>The raid whose AP <see cref="Ap"/> counts; each new raid starts full.</summary>
    public long ApRaid { get; set; }
    public int Ap { get; set; }

    /// <summary>The boss's hit points when the open raid battle began: no battle reports more damage.</summary>
    public long HpAtStart { get; set; }

    /// <summary>The latest raid whose end reward was collected; an earlier one is never paid again.</summary>
    public long CollectedUpTo { get; set; }

    /// <summary>Until when the account bears the raid's title, which the best places' end reward brings.</summary>
    public DateTimeOffset TitleUntil { get; set; }

    public int ApIn(long raid, int full)
    {
        if (ApRaid != raid)
            (ApRaid, Ap) = (raid, full);
        return Ap;
    }
}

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
