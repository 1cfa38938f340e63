/*
 * Adds an event area's own fields to the shared battle rules; the DungeonRules constructor fills
 * both from the row.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of an event area.</summary>
    public sealed class EventAreaDungeonInfo(CSVRow row) : DungeonRules(row)
    {
        public int eventarea_id;
        public int area_index;
        public int ap;
        public int mission_id;
        /// <summary>
        /// Field initializers run before the base constructor, so this object exists by the time
        /// Fill runs.
        /// </summary>
        public BattleTip battleTip = new();
        public int stage_clear_reward_type;
        public int stage_clear_reward_value;
        public int stage_clear_reward_count;
        public BattleGradeCondition gradeCondition = row.Read<BattleGradeCondition>();
    }
}
