namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One guild dungeon and what a clear earns for the guild.</summary>
    public sealed class GuildDungeonInfo(CSVRow row, CSVRow text) : ChainedDungeonInfo(row, text)
    {
        public string desc = "";
        public int hunting_point;
        public int guild_exp;
        public int guild_point;
    }
}
