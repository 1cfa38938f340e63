namespace Carom.Server;

/// <summary>What the store says of one paid purchase.</summary>
/// <param name="StoreProductId">The store's name of the product, as the shop's table gives it.</param>
public sealed record StoreReceipt(string StoreProductId, int PayId, string Token);
