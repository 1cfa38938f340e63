namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What one bracket of the guild ranking pays.</summary>
    public sealed class GuildRankRewardInfo
    {
        public GuildRankRewardInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        [Strings]
        public string name = "";
        public int crystal;

        [Column("guildpoint")]
        public int guild_point;
    }
}
