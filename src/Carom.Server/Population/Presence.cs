namespace Carom.Server.Population;

/// <summary>
/// When a player was last in the game, as friend and member lists show it. A real player in the game is seen now, and
/// one gone at its last sign-in; a made-up one, which never signs in, comes by every few hours of the server's clock, each at times of its
/// own, as the people it stands for would.
/// </summary>
internal static class Presence
{
    /// <summary>The shortest and longest stretch between a made-up player's visits.</summary>
    public static readonly TimeSpan ShortestAway = TimeSpan.FromMinutes(40);

    public static readonly TimeSpan LongestAway = TimeSpan.FromHours(10);

    extension(RequestContext context)
    {
        public DateTimeOffset LastSeen(Player player)
        {
            var profile = player.Profile;
            // Every client keeps its chat channel open while it runs, so a real player on it is in the game now and
            // not as long ago as it signed in.
            if (!profile.IsMadeUp && context.Hub.Find(player.Gsn, ChannelKind.Chat) is not null)
                return context.Now;
            // A player who has left is seen at its last sign-in, which is what the lists' records carry; no moment of
            // leaving is kept.
            if (!profile.IsMadeUp)
                return profile.LastLogin != default ? profile.LastLogin : profile.Registered;
            if (context.Now <= profile.Registered)
                return profile.Registered;
            var (away, offset) = Rhythm(player.Gsn);
            var sinceVisit = TimeSpan.FromMinutes(((context.Now - profile.Registered).TotalMinutes + offset) % away);
            var seen = context.Now - sinceVisit;
            return seen < profile.Registered ? profile.Registered : seen;
        }
    }

    /// <summary>The player's stretch between visits and where in it the world began, in minutes, fixed by its number.</summary>
    private static (double Away, double Offset) Rhythm(long gsn)
    {
        var spread = (LongestAway - ShortestAway).TotalMinutes;
        var away = ShortestAway.TotalMinutes + (ulong)gsn * 7_919UL % (ulong)spread;
        return (away, (ulong)gsn * 104_729UL % (ulong)away);
    }
}
