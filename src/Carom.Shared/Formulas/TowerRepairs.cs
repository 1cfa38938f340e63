namespace Carom.Shared;

/// <summary>
/// What repairing the base's defence towers costs, which the screens quote and the server charges, and what their
/// durability leaves them in a battle.
/// </summary>
public static class TowerRepairs
{
    public const int Whole = 100;

    /// <summary>At this durability or less a tower is ruined: no battle raises it.</summary>
    public const int Ruined = 30;

    /// <summary>Whether a built tower of this durability stands in a battle on its base.</summary>
    public static bool Fights(int durability) => durability > Ruined;

    /// <summary>The share of its strength, in percent, that a tower of this durability fights with.</summary>
    public static int Strength(int durability) => Fights(durability) ? durability : 0;

    /// <summary>Only the first four slots are repaired together; the last two have no towers of their own.</summary>
    public const int RepairableSlots = 4;

    /// <summary>Silver to bring one tower back to whole: its price for each missing point.</summary>
    public static int Silver(int pricePerPoint, int durability) => pricePerPoint * Math.Max(0, Whole - durability);

    /// <summary>
    /// Honour to bring several towers back to whole: the missing points of all of them, in steps of
    /// <paramref name="step"/> points started, at the dearest of their prices. A step below one counts as one.
    /// </summary>
    public static int Honor(IEnumerable<(int Durability, int PricePerPoint)> towers, int step)
    {
        var (missing, price) = (0, 0);
        foreach (var (durability, pricePerPoint) in towers)
        {
            missing += Math.Max(0, Whole - durability);
            price = Math.Max(price, pricePerPoint);
        }
        step = Math.Max(1, step);
        return (missing + step - 1) / step * price;
    }
}
