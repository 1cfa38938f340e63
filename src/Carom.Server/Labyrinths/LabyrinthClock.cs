namespace Carom.Server.Labyrinths;

/// <summary>
/// The time of day at which the labyrinth's day turns, which the login tells the client with the run, so that the
/// lobby counts the day's reset before the labyrinth is opened.
/// </summary>
internal static class LabyrinthClock
{
    public static readonly TimeOnly Reset = new(5, 0);

    /// <summary>The labyrinth's day that holds at a moment: the game's day, begun at the reset time.</summary>
    public static DateOnly DayOf(DateTimeOffset moment) => (moment - Reset.ToTimeSpan()).GameDay();

    /// <remarks>A reset by the clock is told by the labyrinth's own state, whose screen shows it.</remarks>
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        new()
        {
            ["LABYRINTH_INFO"] = new Reply
            {
                ["RESET_HOUR"] = Reset.Hour,
                ["RESET_MINUTE"] = Reset.Minute,
                ["USER_LABYRINTH_INFO"] = LabyrinthReplies.Run(context, context.CurrentLabyrinthRun()),
            },
        };
}
