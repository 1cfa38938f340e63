namespace Carom.Server.War;

/// <summary>
/// An account's standing in the war: its points, counts and streak in the season it stands in, and the seasons it has
/// finished. Every account that ever entered the war, made-up or not, stands in the running season.
/// </summary>
internal sealed class WarStanding : IPlayerState
{
    /// <summary>Seasons apart in <see cref="Score"/>; no account gathers this many points in one.</summary>
    public const long SeasonSpan = 10_000_000;

    [Indexed]
    public int? SeasonId { get; set; }

    /// <summary>The season and the points in one number, so that the running season's ranking is the top of it.</summary>
    [Indexed]
    public long? Score { get; set; }

    public int Points { get; set; }
    public int MaxPoints { get; set; }

    /// <summary>The best ranking position of the season; 0 for none yet.</summary>
    public int MaxRank { get; set; }

    public int AttackWins { get; set; }
    public int AttackLosses { get; set; }
    public int DefenceWins { get; set; }
    public int DefenceLosses { get; set; }

    /// <summary>Attacks won one after another.</summary>
    public int Streak { get; set; }

    /// <summary>The finished seasons in which the account fought, oldest first.</summary>
    public List<WarSeasonResult> History { get; set; } = [];

    /// <summary>The result of the season that ended since the hub was last opened, until the hub shows it.</summary>
    public WarSeasonResult? Unseen { get; set; }

    public bool HasJoined => SeasonId is not null;

    /// <summary>
    /// The season's record, as the hub's season panel counts it from the separate counts: every battle, attacked or
    /// defended. The season information, the season's result and a profile answer with it, so that all tell one record.
    /// </summary>
    public int Wins => AttackWins + DefenceWins;
    public int Losses => AttackLosses + DefenceLosses;
    public int Battles => Wins + Losses;

    /// <summary>Starts a season with the points of its grade: counts, streak and best marks begin again.</summary>
    public void Begin(int seasonId, int points)
    {
        SeasonId = seasonId;
        (AttackWins, AttackLosses, DefenceWins, DefenceLosses, Streak, MaxRank) = (0, 0, 0, 0, 0, 0);
        SetPoints(points);
        MaxPoints = Points;
    }

    public void SetPoints(int points)
    {
        Points = Math.Max(0, points);
        MaxPoints = Math.Max(MaxPoints, Points);
        Score = SeasonId * SeasonSpan + Points;
    }
}
