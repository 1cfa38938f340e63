namespace Carom.Game.Core;

/// <summary>
/// A count of the server's day, such as the trades or buys a day allows. The server starts each day's count afresh
/// at its midnight, so a count taken before the day turned while the game ran reads as none.
/// </summary>
public struct ServerDayCount
{
    private int count;
    private DateTime day;

    public int Value
    {
        readonly get => day == TimeTool.ServerNow.Date ? count : 0;
        set => (count, day) = (value, TimeTool.ServerNow.Date);
    }
}
