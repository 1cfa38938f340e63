namespace Carom.Server.Shop;

/// <summary>The pedlar's eight wares of the account, what was bought of them and the redraws paid today.</summary>
internal sealed class RandomShop : IPlayerState
{
    public const int Slots = 8;

    public List<int> Wares { get; set; } = [];
    public List<int> SoldOut { get; set; } = [];
    public DateTimeOffset NextAutoReset { get; set; }
    public DateOnly ResetDay { get; set; }
    public int PaidResets { get; set; }
}
