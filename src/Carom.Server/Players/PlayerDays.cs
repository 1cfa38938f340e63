namespace Carom.Server.Players;

/// <summary>The player's own clock, by which the game counts the player's days.</summary>
internal static class PlayerDays
{
    extension(RequestContext context)
    {
        /// <summary>
        /// How far the player's clock is from UTC now: by the zone the account gave, or by the device's for one that gave
        /// none, as the game's own screens count it on the same machine. The game's clock (+9) served here before, and
        /// the player's day turned hours away from the one the screens showed.
        /// </summary>
        public TimeSpan PlayerOffset() =>
            context.Player.Profile.Timezone is not Profile.UnsetTimezone and var minutes
                ? TimeSpan.FromMinutes(minutes)
                : context.Options.DeviceZone.GetUtcOffset(context.Now);

        /// <summary>The time on the player's own clock.</summary>
        public DateTime PlayerClock() => context.Now.ToOffset(context.PlayerOffset()).DateTime;
    }
}
