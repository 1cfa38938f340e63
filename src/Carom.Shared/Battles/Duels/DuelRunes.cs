namespace Carom.Shared;

/// <summary>
/// What a hero's runes add to its blows and its guard against one element or one class, as the device's battle adds
/// them: the option sums of its worn runes and complete sets by option type. Percents of one kind add, they do not
/// compound, and the flat amount comes after the percent: value × (100 + percents) / 100 + flat.
/// </summary>
public sealed class DuelRunes(IReadOnlyDictionary<int, int> sums)
{
    /// <summary>The flat type of each row; the percent type follows it. Elements run 1 to 5, classes 0 to 5.</summary>
    private const int ElementAttack = 24;
    private const int ElementDefence = 34;
    private const int ClassAttack = 44;
    private const int ClassDefence = 56;

    public static readonly DuelRunes None = new(new Dictionary<int, int>());

    /// <summary>The attacker's power against a hero of that element and class.</summary>
    public int PowerAgainst(int power, int element, DuelClass job) =>
        Adjust(power, ElementAttack, ClassAttack, element, job);

    /// <summary>The defender's defence against a blow from a hero of that element and class.</summary>
    public int DefenceAgainst(int defence, int element, DuelClass job) =>
        Adjust(defence, ElementDefence, ClassDefence, element, job);

    private int Adjust(int value, int elementRow, int classRow, int element, DuelClass job)
    {
        var (percent, flat) = (100, 0);
        if (element is >= HitRules.Fire and <= HitRules.Dark)
            Add(elementRow + (element - HitRules.Fire) * 2);
        if (job is >= DuelClass.Knight and <= DuelClass.Healer)
            Add(classRow + (int)job * 2);
        return value * percent / 100 + flat;

        void Add(int flatType)
        {
            flat += sums.GetValueOrDefault(flatType);
            percent += sums.GetValueOrDefault(flatType + 1);
        }
    }
}
