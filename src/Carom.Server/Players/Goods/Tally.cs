namespace Carom.Server.Players;

/// <summary>Amounts by kind, which neither go negative nor overflow.</summary>
internal class Tally<TKind>
    where TKind : notnull
{
    public Dictionary<TKind, int> Amounts { get; } = [];

    public int this[TKind kind]
    {
        get => Amounts.GetValueOrDefault(kind);
        set => Amounts[kind] = value;
    }

    public void Add(TKind kind, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        this[kind] = int.CreateSaturating(this[kind] + amount);
    }

    /// <summary>Takes the amount, or refuses the request.</summary>
    public virtual void Spend(TKind kind, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Refuse.If(amount > this[kind], ErrorWhenShortOf(kind));
        this[kind] -= (int)amount;
    }

    protected virtual int ErrorWhenShortOf(TKind kind) => ErrorCode.NotEnoughGoods;
}
