namespace Carom.Game.Data;

/// <summary>The seven battle stats of a unit, held masked against memory editors.</summary>
public sealed partial class CharacterStats
{
    public const int Count = (int)eStatType.Num;

    /// <summary>The seven stats in the order a hero's stat rows show them.</summary>
    public static readonly IReadOnlyList<eStatType> Rows =
    [
        eStatType.HP,
        eStatType.Power,
        eStatType.Defence,
        eStatType.Speed,
        eStatType.Mass,
        eStatType.CriticalProb,
        eStatType.CriticalDamage,
    ];

    private readonly int[] statsvalue = new int[Count];
    private readonly int[] statsencode = new int[Count];

    public CharacterStats() { }

    /// <summary>A block of the given stats in index order; those left out are 0.</summary>
    public CharacterStats(params ReadOnlySpan<int> values)
    {
        for (var i = 0; i < values.Length; i++)
            this[i] = values[i];
    }

    public CharacterStats Copy() => new([.. Enumerable.Range(0, Count).Select(index => this[index])]);

    public int this[int index]
    {
        get => statsvalue[index] ^ statsencode[index];
        set
        {
            statsencode[index] = Random.Shared.Next();
            statsvalue[index] = value ^ statsencode[index];
        }
    }

    public int this[eStatType stat]
    {
        get => this[(int)stat];
        set => this[(int)stat] = value;
    }
}
