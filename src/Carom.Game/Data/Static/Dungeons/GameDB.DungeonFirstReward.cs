namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What the month's first clear of a dungeon pays, within one reward set.</summary>
    public sealed class DungeonFirstReward(CSVRow row, CSVRow strRow)
    {
        public int set_id = row.Int("set_id");
        public int dungeon_id = row.Int("dungeon_id");
        public int first_reward_type = row.Int("first_reward_type");
        public int first_reward_value = row.Int("first_reward_value");
        public string class_icon = row.Text("DungeonDisplayReward_icon");
        public string text = strRow.Text("DungeonDisplayReward_text");
    }
}
