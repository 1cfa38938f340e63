namespace Carom.Server.Shop;

/// <summary>When the account bought each product that has a purchase limit.</summary>
internal sealed class ShopPurchases : IPlayerState
{
    public Dictionary<int, List<DateTimeOffset>> Times { get; set; } = [];

    /// <summary>The purchases of a product since the start of the limit's window that ends now.</summary>
    public int CountSince(int productId, DateTimeOffset since) =>
        Times.TryGetValue(productId, out var times) ? times.Count(time => time > since) : 0;

    public void Record(int productId, DateTimeOffset now, DateTimeOffset since)
    {
        var times = Times.GetValueOrDefault(productId) ?? [];
        times.RemoveAll(time => time <= since);
        times.Add(now);
        Times[productId] = times;
    }
}
