namespace Carom.Server.Raids;

/// <summary>One account's damage in one raid: its best single battle and the sum of all of them.</summary>
internal sealed class RaidEntry
{
    public long Gsn { get; set; }
    public int Best { get; set; }
    public int Accum { get; set; }
    public int Battles { get; set; }

    /// <summary>The rank types of the table "RaidBoss": by the best battle, or by the sum of all battles.</summary>
    public const int RankedByBest = 0;

    public const int RankedBySum = 1;

    /// <summary>What the raid ranks by: <see cref="RankedByBest"/> the best battle, any other the sum.</summary>
    public int ScoreBy(int rankType) => rankType != RankedByBest ? Accum : Best;

    /// <summary>Adds a battle's damage; both figures stay within an int, however many battles.</summary>
    public void Add(int damage)
    {
        Best = Math.Max(Best, damage);
        Accum = (int)Math.Min(int.MaxValue, (long)Accum + damage);
        Battles++;
    }
}
