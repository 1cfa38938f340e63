namespace Carom.Server.Players;

/// <summary>Amounts by kind, which neither go negative nor overflow.</summary>
internal class Tally<TKind>
    where TKind : notnull
{
    private readonly Dictionary<TKind, long> gained = [];
    private readonly Dictionary<TKind, long> spent = [];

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
        gained[kind] = gained.GetValueOrDefault(kind) + amount;
    }

    /// <summary>Takes the amount, or refuses the request.</summary>
    public virtual void Spend(TKind kind, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Refuse.If(amount > this[kind], ErrorWhenShortOf(kind));
        this[kind] -= (int)amount;
        spent[kind] = spent.GetValueOrDefault(kind) + amount;
    }

    /// <summary>What the current request has added of a kind; it is not saved.</summary>
    public long GainedNow(TKind kind) => gained.GetValueOrDefault(kind);

    /// <summary>What the current request has taken of a kind; it is not saved.</summary>
    public long SpentNow(TKind kind) => spent.GetValueOrDefault(kind);

    protected virtual int ErrorWhenShortOf(TKind kind) => ErrorCode.NotEnoughGoods;
}
