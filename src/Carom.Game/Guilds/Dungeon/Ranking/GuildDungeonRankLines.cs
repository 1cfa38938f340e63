namespace Carom.Game.Guilds;

/// <summary>What the lines of the dungeon's rankings show besides their place: the score and the dungeon reached.</summary>
public static partial class GuildDungeonRankLines
{
    public static string Score(int score) => $"{score:n0}";

    /// <summary>The name of the dungeon a player has reached, the last one for a player past it.</summary>
    public static string StageName(int progressDungeonId) =>
        GameDB.instance.GetGuildDungeonInfo(Math.Min(progressDungeonId, GuildDungeonCount))?.name ?? "";

    public const int GuildDungeonCount = 12;
}
