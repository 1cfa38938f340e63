namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What one bracket of the guild ranking pays.</summary>
    public sealed class GuildRankRewardInfo(CSVRow row, CSVRow text)
    {
        public string name = text.Text("name");
        public int crystal = row.Int("crystal");
        public int guild_point = row.Int("guildpoint");
    }
}
