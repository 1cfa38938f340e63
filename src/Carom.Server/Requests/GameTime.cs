namespace Carom.Server.Requests;

/// <summary>The game's calendar, whose days turn at midnight in one zone for everybody.</summary>
internal static class GameTime
{
    public static readonly TimeSpan Zone = TimeSpan.FromHours(9);

    public static DateOnly GameDay(this DateTimeOffset time) => DateOnly.FromDateTime(time.ToOffset(Zone).DateTime);

    public static DateTimeOffset Start(this DateOnly day) => new(day, TimeOnly.MinValue, Zone);
}
