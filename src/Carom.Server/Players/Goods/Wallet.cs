namespace Carom.Server.Players;

/// <summary>An account's currencies.</summary>
internal sealed class Wallet : Tally<Currency>, IPlayerState
{
    /// <summary>The part of the crystals that was bought. Free ones are spent first.</summary>
    public int PaidCrystals { get; set; }

    public override void Spend(Currency kind, long amount)
    {
        base.Spend(kind, amount);
        PaidCrystals = Math.Min(PaidCrystals, this[Currency.Crystal]);
    }

    protected override int ErrorWhenShortOf(Currency kind) =>
        kind switch
        {
            Currency.Silver => ErrorCode.NotEnoughSilver,
            Currency.Crystal => ErrorCode.NotEnoughCrystals,
            _ => ErrorCode.NotEnoughGoods,
        };
}
