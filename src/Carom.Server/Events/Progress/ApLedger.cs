namespace Carom.Server.Events;

/// <summary>The action points an account has spent, by game day and game mode, for the events that pay for spending.</summary>
internal sealed class ApLedger : IPlayerState
{
    private const int DaysKept = 60;

    public List<Entry> Days { get; set; } = [];

    public void Add(DateOnly day, int gameMode, int ap)
    {
        if (ap <= 0)
            return;
        var spent = On(day, gameMode);
        Days.RemoveAll(entry =>
            entry.Day == day && entry.Mode == gameMode || entry.Day.DayNumber < day.DayNumber - DaysKept
        );
        Days.Add(new(day, gameMode, spent + ap));
    }

    /// <summary>What was spent on a day, in one mode or, with null, in all.</summary>
    public int On(DateOnly day, int? gameMode = null) =>
        Days.Where(entry => entry.Day == day && (gameMode is null || entry.Mode == gameMode)).Sum(entry => entry.Ap);

    public int Between((DateOnly First, DateOnly Last) days) =>
        Days.Where(entry => entry.Day >= days.First && entry.Day <= days.Last).Sum(entry => entry.Ap);

    internal sealed record Entry(DateOnly Day, int Mode, int Ap);
}
