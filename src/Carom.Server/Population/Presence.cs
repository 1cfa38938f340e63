namespace Carom.Server.Population;

/// <summary>
/// When a player was last in the game, as friend and member lists show it. A real player in the game is seen now, and
/// one gone at its last sign-in; a made-up one, which never signs in, comes by every few hours of the server's clock, each at times of its
/// own, as the people it stands for would, and stays for the first half of the stretch until its next visit.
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
            // Still in the game, and so seen now, as a real player on its chat is: friends see it online too.
            if (context.IsAbout(player))
                return context.Now;
            var seen = context.Now - SinceVisit(context, player);
            return seen < profile.Registered ? profile.Registered : seen;
        }

        /// <summary>
        /// Whether a made-up player is in the game now: for the first half of each stretch between visits, and for as
        /// long as it sits in a room, as a real player stays in the game while it plays.
        /// </summary>
        public bool IsAbout(Player player) =>
            player.Profile.IsMadeUp
            && (
                SinceVisit(context, player).TotalMinutes < Rhythm(player.Gsn).Away / 2
                || context.Hub.Rooms.Of(player.Gsn) is not null
            );
    }

    /// <summary>How long ago a made-up player's last visit began; the world begins somewhere in each one's rhythm.</summary>
    private static TimeSpan SinceVisit(RequestContext context, Player player)
    {
        var (away, offset) = Rhythm(player.Gsn);
        var age = Math.Max(0, (context.Now - player.Profile.Registered).TotalMinutes);
        return TimeSpan.FromMinutes((age + offset) % away);
    }

    /// <summary>The player's stretch between visits and where in it the world began, in minutes, fixed by its number.</summary>
    private static (double Away, double Offset) Rhythm(long gsn)
    {
        var spread = (LongestAway - ShortestAway).TotalMinutes;
        var away = ShortestAway.TotalMinutes + (ulong)gsn * 7_919UL % (ulong)spread;
        return (away, (ulong)gsn * 104_729UL % (ulong)away);
    }
}
