namespace Carom.Server.Guilds;

/// <summary>Where a guild finished a season.</summary>
internal sealed record SeasonResult(int Rank, int Score);
