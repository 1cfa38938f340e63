namespace Carom.Server.GuildDungeons;

/// <summary>The wounds that a dungeon battle's result reports: each hero's and each enemy's health and fall.</summary>
internal sealed record DungeonReport(
    long[]? Srl,
    int[]? Hp,
    int[]? Dead,
    int[]? EnemyIndex,
    int[]? EnemyHp,
    int[]? EnemyDead
);
