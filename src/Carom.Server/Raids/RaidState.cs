namespace Carom.Server.Raids;

/// <summary>One raid, kept under its serial: the boss's shared hit points, who slew it, and everyone's damage.</summary>
internal sealed class RaidState
{
    public long Serial { get; set; }
    public int BossId { get; set; }
    public long MaxHp { get; set; }
    public long Hp { get; set; }
    public int RankType { get; set; }
    public int MapFeature { get; set; }
    public long Power { get; set; }
    public long Defence { get; set; }
    public DateTimeOffset Start { get; set; }
    public DateTimeOffset End { get; set; }

    /// <summary>The made-up raiders' battles are entered up to this moment.</summary>
    public DateTimeOffset SettledUntil { get; set; }

    /// <summary>The account that dealt the last blow; 0 while the boss stands.</summary>
    public long Slayer { get; set; }

    public List<RaidEntry> Entries { get; set; } = [];

    public bool IsOpenAt(DateTimeOffset now) => Start <= now && now <= End;

    public RaidEntry? Of(long gsn) => Entries.Find(entry => entry.Gsn == gsn);

    public RaidEntry EntryOf(long gsn)
    {
        if (Of(gsn) is { } found)
            return found;
        var entry = new RaidEntry { Gsn = gsn };
        Entries.Add(entry);
        return entry;
    }

    /// <summary>Enters a battle's damage: the boss loses what it has left at most, and its last blow is remembered.</summary>
    public void Hit(long gsn, int damage)
    {
        EntryOf(gsn).Add(damage);
        if (Hp <= 0)
            return;
        Hp = Math.Max(0, Hp - damage);
        if (Hp == 0)
            Slayer = gsn;
    }

    /// <summary>Everyone who dealt damage, best first; the earlier account first among equals.</summary>
    public List<RaidEntry> Ranked() => Ranked(RankType);

    /// <summary>As <see cref="Ranked()"/>, by a rank type that may be another than the raid's own.</summary>
    public List<RaidEntry> Ranked(int rankType) =>
        [
            .. Entries
                .Where(entry => entry.ScoreBy(rankType) > 0)
                .OrderByDescending(entry => entry.ScoreBy(rankType))
                .ThenBy(entry => entry.Gsn),
        ];

    /// <summary>The account's place from 1; -1 when it has dealt no damage.</summary>
    public int RankOf(long gsn)
    {
        int index = Ranked().FindIndex(entry => entry.Gsn == gsn);
        return index < 0 ? -1 : index + 1;
    }

    public int RankedCount => Entries.Count(entry => entry.ScoreBy(RankType) > 0);
}
