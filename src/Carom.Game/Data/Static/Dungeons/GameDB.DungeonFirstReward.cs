namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What the month's first clear of a dungeon pays, within one reward set.</summary>
    public sealed class DungeonFirstReward
    {
        public DungeonFirstReward(CSVRow row, CSVRow strRow) => row.Fill(this, strRow);

        public int set_id;
        public int dungeon_id;
        public int first_reward_type;
        public int first_reward_value;

        [Column("DungeonDisplayReward_icon")]
        public string class_icon = "";

        [Strings, Column("DungeonDisplayReward_text")]
        public string text = "";
    }
}
