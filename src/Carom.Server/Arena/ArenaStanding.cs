using System.Text.Json.Serialization;

namespace Carom.Server.Arena;

/// <summary>An account's place on the arena ladder. Rank 0 means it has not entered the arena.</summary>
internal sealed class ArenaStanding : IPlayerState
{
    public const int Unranked = 0;
    private const int KeptSteps = 16;

    [Indexed]
    public int Rank { get; set; }

    public int PrevRank { get; set; }
    public int MaxRank { get; set; }
    public DateTimeOffset MaxRankTime { get; set; }
    public DateTimeOffset LastBattleTime { get; set; }
    public bool IgnoreCoolTime { get; set; }

    /// <summary>When the daily reward was last paid, and for which rank.</summary>
    public DateTimeOffset RewardRcvTime { get; set; }

    public int RewardRank { get; set; }

    /// <summary>The rank paid before <see cref="RewardRank"/>, while the arena has not yet shown that payment.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? UnseenPreviousRank { get; set; }

    /// <summary>The opponents of the last search: only they may be challenged.</summary>
    public List<long> Offered { get; set; } = [];

    /// <summary>The latest changes of rank, so that a reward goes to the rank held at its hour.</summary>
    public List<RankStep> Steps { get; set; } = [];

    public bool IsRanked => Rank != Unranked;

    /// <summary>Takes a rank from a moment: a challenge fought after it fell due counts from then.</summary>
    public void MoveTo(int rank, DateTimeOffset at)
    {
        (PrevRank, Rank) = (Rank, rank);
        if (MaxRank == Unranked || rank < MaxRank)
            (MaxRank, MaxRankTime) = (rank, at);
        var later = Steps.FindIndex(step => step.At > at);
        Steps.Insert(later < 0 ? Steps.Count : later, new(at, rank));
        if (Steps.Count > KeptSteps)
            Steps.RemoveAt(0);
    }

    /// <summary>The rank held at a moment: the last step at or before it.</summary>
    public int RankAt(DateTimeOffset moment) => Steps.LastOrDefault(step => step.At <= moment)?.Rank ?? Rank;

    internal sealed record RankStep(DateTimeOffset At, int Rank);
}
