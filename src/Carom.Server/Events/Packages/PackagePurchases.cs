namespace Carom.Server.Events;

/// <summary>What an account has bought of each package offer in its current run, and when it first saw a timed one.</summary>
internal sealed class PackagePurchases : IPlayerState
{
    public List<Purchase> Bought { get; set; } = [];
    public Dictionary<long, DateTimeOffset> FirstSeen { get; set; } = [];

    public int CountOf(long serial, int product, DateTimeOffset run) =>
        Bought.Find(entry => entry.Serial == serial && entry.Product == product && entry.Run == run)?.Count ?? 0;

    public void Add(long serial, int product, DateTimeOffset run, DateTimeOffset now)
    {
        // Purchases of an earlier run no longer count.
        Bought.RemoveAll(entry => entry.Serial == serial && entry.Run != run);
        var count = CountOf(serial, product, run);
        Bought.RemoveAll(entry => entry.Serial == serial && entry.Product == product);
        Bought.Add(new(serial, product, run, count + 1, now));
    }

    internal sealed record Purchase(long Serial, int Product, DateTimeOffset Run, int Count, DateTimeOffset Last);
}
