namespace Carom.Server.Payments;

/// <summary>A store purchase that has been granted, so that its receipt never grants again, to anyone.</summary>
internal sealed class StoreTransaction
{
    [Indexed]
    public string TransactionId { get; set; } = "";
    public long Gsn { get; set; }
    public int ProductId { get; set; }
    public DateTimeOffset Granted { get; set; }
}
