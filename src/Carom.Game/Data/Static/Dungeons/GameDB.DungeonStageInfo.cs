/*
 * Holds one stage, built by LoadDungeonStageInfoDB from a data row and its text row. The
 * constructor lets Fill set the plain columns, then reads what needs special handling: the
 * numbered rewards, the spawn list, the AI aggression and the battle tip. GameDB stores the stage
 * under its dungeon_id and stage_index combined.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of an ancient dungeon: its rewards and its battle rules.</summary>
    public sealed class DungeonStageInfo
    {
        private const int RewardCount = 4;

        public DungeonStageInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // The columns are numbered 1 to 4 but the arrays start at 0, so reward 1 is at index 0
            // in both.
            reward_type = CSVRow.Series("reward", 1, RewardCount, slot => row.Int(slot + "_type"));
            reward_value = CSVRow.Series("reward", 1, RewardCount, slot => row.Int(slot + "_value"));
            spawn_object_srl = row.SpawnList();
            ai_aggression = row.Enum<AIAggression>("ai_aggression");
            battleTip = BattleTip.Read<BattleTip>(row, text);
        }

        public int dungeon_id;
        public int stage_index;
        public int reward_money;
        public int reward_exp;
        public int[] reward_type;
        public int[] reward_value;
        public int map_id;
        public int enemy_turn_point;
        public int ap;
        public int turn_limit;
        public int turnover_win_team;

        [ExactlyTrue]
        public bool user_win_allkill;
        public bool user_win_kill_leader;

        [ExactlyTrue]
        public bool user_win_destroy_base;

        [ExactlyTrue]
        public bool com_win_allkill;

        [ExactlyTrue]
        public bool com_win_kill_leader;

        [ExactlyTrue]
        public bool com_win_destroy_base;
        public int leader_index;

        [Strings]
        public string win_condition_text = "";
        public List<long> spawn_object_srl;
        public AIAggression ai_aggression;
        public int ai_power;
        public int map_feature_id;
        public int boss_display;
        public BattleTip battleTip;
        /// <summary>
        /// Selects the random weapon rule whose weapons the stage loader may report as found in
        /// this dungeon.
        /// </summary>
        public int getrandomreward_id;

        /// <summary>
        /// With a turn_limit of 12, "Survive [turn] turns" becomes "Survive 12 turns". A text
        /// without the marker comes back unchanged.
        /// </summary>
        public string GetWinCoditionText() =>
            win_condition_text.Replace("[turn]", turn_limit.ToString(), StringComparison.Ordinal);
    }
}
