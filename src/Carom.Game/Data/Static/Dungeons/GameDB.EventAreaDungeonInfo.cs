namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of an event area.</summary>
    public sealed class EventAreaDungeonInfo(CSVRow row) : DungeonRules(row)
    {
        public int eventarea_id = row.Int("eventarea_id");
        public int area_index = row.Int("area_index");
        public int ap = row.Int("ap");
        public int mission_id = row.Int("mission_id");
        public BattleTip battleTip = new();
        public int stage_clear_reward_type = row.Int("stage_clear_reward_type");
        public int stage_clear_reward_value = row.Int("stage_clear_reward_value");
        public int stage_clear_reward_count = row.Int("stage_clear_reward_count");
        public BattleGradeCondition gradeCondition = row.Read<BattleGradeCondition>();
    }
}
