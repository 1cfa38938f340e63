namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A dungeon that opens when the one before it is cleared, in the labyrinth or for a guild.</summary>
    public abstract class ChainedDungeonInfo(CSVRow row, CSVRow text) : DungeonRules(row, text)
    {
        public int dungeon_id;

        [Strings]
        public string name = "";

        [Column("pre_dungeon_id")]
        public int pre_dungeion_id;

        [Strings]
        public string win_condition_text = "";

        private readonly List<RandomRewardMgr.RandomRewardBox> _displayRewardList = row.DisplayRewards(count: 1);

        public int leader_character_spawn_index => leader_index;

        public List<RandomRewardMgr.RandomRewardBox> GetDisplayRewardList() => _displayRewardList;
    }
}
