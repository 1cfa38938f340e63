namespace Carom.Server.Raids;

/// <summary>One boss of the raid rotation: its shared hit points, how its raid ranks players and its field's rule.</summary>
internal sealed record RaidBoss(int BossId, long MaxHp, int RankType, int MapFeature, long Power, long Defence);
