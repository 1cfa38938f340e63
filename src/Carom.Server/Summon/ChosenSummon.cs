namespace Carom.Server.Summon;

/// <summary>The month's chosen summon: the offered heroes, the recalls left (below zero, the paid ones used) and the purchase.</summary>
internal sealed class ChosenSummon : IPlayerState
{
    public List<int> Candidates { get; set; } = [];
    public int RemainCount { get; set; }
    public DateTimeOffset Updated { get; set; }
    public DateTimeOffset Purchased { get; set; }

    /// <summary>
    /// Receipts that older saves hold. Nothing reads them, as the store grants each of its transactions once for every
    /// product alike (<see cref="Payments.StorePurchaseHandlers"/>); kept so that such a save reads and writes back whole.
    /// </summary>
    public List<string> Receipts { get; set; } = [];

    public static DateTimeOffset MonthOf(DateTimeOffset now)
    {
        var local = now.ToOffset(GameTime.Zone);
        return new(local.Year, local.Month, 1, 0, 0, 0, GameTime.Zone);
    }

    public bool BoughtThisMonth(DateTimeOffset now) => Purchased >= MonthOf(now);

    /// <summary>
    /// A new month gives back the free recalls. An offer that was bought gives way to a new one; one that was not stands,
    /// as the client goes on showing it and may buy it after the month has turned.
    /// </summary>
    public void TurnMonth(DateTimeOffset now, int freeRecalls)
    {
        if (Updated >= MonthOf(now))
            return;
        if (Purchased >= Updated)
            Candidates = [];
        (RemainCount, Updated) = (freeRecalls, now);
    }

    public Reply ToReply() =>
        new()
        {
            ["UPDATE_DATE"] = Updated,
            ["PURCHASE_DATE"] = Purchased,
            ["REMAIN_COUNT"] = RemainCount,
            ["CHARACTER_LIST"] = string.Join(",", Candidates),
        };
}
