namespace Carom.Server.War;

/// <summary>How an account finished a season; the rewards are those it was paid.</summary>
internal sealed record WarSeasonResult(
    int SeasonId,
    int Grade,
    int Points,
    int MaxPoints,
    int Rank,
    int Wins,
    int Losses,
    int ResetGrade,
    int ResetPoints,
    List<Reward> Rewards
);
