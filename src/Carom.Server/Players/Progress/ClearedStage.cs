namespace Carom.Server.Players;

/// <summary>A cleared stage. Grades run from 0 to 2.</summary>
internal sealed record ClearedStage(int RegionId, int Id, int Score, int Grade);
