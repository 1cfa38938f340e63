namespace Carom.Server.Events;

/// <summary>The battles an account has won, by game day, for the events that pay for victories.</summary>
internal sealed class VictoryLedger : IPlayerState
{
    private const int DaysKept = 60;

    public List<Entry> Days { get; set; } = [];

    public void Add(DateOnly day, int wins)
    {
        if (wins <= 0)
            return;
        var won = On(day);
        Days.RemoveAll(entry => entry.Day == day || entry.Day.DayNumber < day.DayNumber - DaysKept);
        Days.Add(new(day, won + wins));
    }

    public int On(DateOnly day) => Days.Where(entry => entry.Day == day).Sum(entry => entry.Wins);

    public int Between((DateOnly First, DateOnly Last) days) =>
        Days.Where(entry => entry.Day >= days.First && entry.Day <= days.Last).Sum(entry => entry.Wins);

    internal sealed record Entry(DateOnly Day, int Wins);
}
