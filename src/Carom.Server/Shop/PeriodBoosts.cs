namespace Carom.Server.Shop;

/// <summary>
/// An account's boosts: each raises a battle's pay by a share for a period. A new one of a kind waits behind those
/// of its kind, so that they follow one another.
/// </summary>
internal sealed class PeriodBoosts : IPlayerState
{
    public List<Boost> Queue { get; set; } = [];

    public Boost Add(long serial, TableRow item, DateTimeOffset now)
    {
        Queue.RemoveAll(boost => boost.End <= now);
        var kind = item.Int("param1");
        var start = Queue.Where(boost => boost.Kind == kind).Select(boost => boost.End).DefaultIfEmpty(now).Max();
        var boost = new Boost(
            serial,
            item.Int("item_id"),
            kind,
            item.Int("param2"),
            start,
            start.AddHours(item.Int("param3"))
        );
        Queue.Add(boost);
        return boost;
    }

    /// <summary>The share in percent that the boost of this kind running now adds; 0 without one.</summary>
    public int PercentAt(int kind, DateTimeOffset now) =>
        Queue.FirstOrDefault(boost => boost.Kind == kind && boost.Start <= now && now < boost.End)?.Percent ?? 0;

    /// <summary>The boosts that have not ended, the running one of each kind first, as the client lists them.</summary>
    public List<Reply> ToReply(DateTimeOffset now) =>
        [
            .. Queue
                .Where(boost => boost.End > now)
                .OrderBy(boost => boost.Start)
                .Select(boost => new Reply
                {
                    ["ITEM_SRL"] = boost.Serial,
                    ["ITEM_ID"] = boost.ItemId,
                    ["TYPE"] = boost.Kind,
                    ["START_DATE"] = boost.Start,
                    ["END_DATE"] = boost.End,
                }),
        ];

    internal sealed record Boost(
        long Serial,
        int ItemId,
        int Kind,
        int Percent,
        DateTimeOffset Start,
        DateTimeOffset End
    );
}
