namespace Carom.Server.GuildDungeons;

/// <summary>A guild's way through its dungeons, stored under the guild's serial: how far, its points, who cleared what.</summary>
internal sealed class DungeonBook
{
    /// <summary>The last dungeon cleared, 0 before the first.</summary>
    public int Cleared { get; set; }

    public DateTimeOffset LastCleared { get; set; } = DateTimeOffset.UnixEpoch;

    /// <summary>The hunting points of every dungeon cleared, which the rewards' gauge fills with.</summary>
    public int HuntingPoint { get; set; }

    /// <summary>Each member's dungeon score, by account.</summary>
    public Dictionary<long, int> Scores { get; set; } = [];

    /// <summary>The members who won a battle in each dungeon, in the order they did.</summary>
    public Dictionary<int, List<DungeonClear>> Clears { get; set; } = [];

    /// <summary>Until when the made-up members' battles have been counted.</summary>
    public DateTimeOffset MadeUpUntil { get; set; }

    /// <summary>The season that the book counts; 0 in a book kept before there were seasons, which counts the one under way.</summary>
    public int Season { get; set; }

    /// <summary>The finished seasons, by number.</summary>
    public Dictionary<int, DungeonSeasonResult> Seasons { get; set; } = [];

    /// <summary>The dungeon day that <see cref="Wounds"/> belong to.</summary>
    public DateOnly WoundsDay { get; set; }

    /// <summary>
    /// The hit points that the members' lost battles left the enemies of each dungeon, by dungeon and then by the
    /// enemy's place in it; 0 for one that fell. They heal at the day's reset.
    /// </summary>
    public Dictionary<int, Dictionary<int, int>> Wounds { get; set; } = [];

    /// <summary>The members' scores together, held at the top of the reply's range rather than run past it.</summary>
    public int Score => (int)Math.Min(int.MaxValue, Scores.Values.Sum(score => (long)score));

    /// <summary>The enemies' wounds of the dungeon day given, forgetting those of an earlier one.</summary>
    public Dictionary<int, Dictionary<int, int>> WoundsOn(DateOnly day)
    {
        if (WoundsDay != day)
            (WoundsDay, Wounds) = (day, []);
        return Wounds;
    }

    public int Current => Cleared + 1;

    /// <summary>Books a won battle in the dungeon under way, which clears it.</summary>
    public void Win(DateTimeOffset at, long gsn, int leaderId, int score, int huntingPoint)
    {
        AddScore(gsn, score);
        if (!Clears.TryGetValue(Current, out var clears))
            Clears[Current] = clears = [];
        clears.Add(
            new()
            {
                Gsn = gsn,
                LeaderId = leaderId,
                Score = score,
            }
        );
        Wounds.Remove(Current);
        (Cleared, LastCleared, HuntingPoint) = (Cleared + 1, at, HuntingPoint + huntingPoint);
    }

    /// <summary>Keeps the season's result and opens the next season at the first dungeon, with no points or clears.</summary>
    public void CloseSeason()
    {
        if (Score > 0)
            Seasons[Season] = new()
            {
                Score = Score,
                Cleared = Cleared,
                Scores = new(Scores),
            };
        (Cleared, LastCleared, HuntingPoint, Scores, Clears, Wounds) = (0, DateTimeOffset.UnixEpoch, 0, [], [], []);
        Season++;
    }

    public void AddScore(long gsn, int score) =>
        Scores[gsn] = (int)Math.Min(int.MaxValue, (long)Scores.GetValueOrDefault(gsn) + Math.Max(0, score));
}
