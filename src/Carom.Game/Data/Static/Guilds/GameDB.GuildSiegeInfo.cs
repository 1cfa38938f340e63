/*
 * Describes one siege round: the battle rules come from DungeonRules, which receives both rows,
 * and this class adds the map position, texts and high score reward.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One round of a guild siege. A siege stage is a day of the week.</summary>
    public sealed class GuildSiegeInfo(CSVRow row, CSVRow text) : DungeonRules(row, text)
    {
        public int stage_id;
        public int round_index;
        public int map_position_x;
        public int map_position_y;

        [Strings]
        public string name = "";
        public string illust_name = "";

        [NotRead]
        public string desc = "";

        [Strings]
        public string win_condition_text = "";
        public int ap;

        [NotRead]
        public string battle_tip_text = "";
        public int ai_power;

        /// <summary>
        /// This field and the two below describe a single reward together, taken from the columns
        /// of slot 0.
        /// </summary>
        [Column("high_score_reward_type_0")]
        public int high_score_reward_type;

        [Column("high_score_reward_value_0")]
        public int high_score_reward_value;

        [Column("high_score_reward_count_0")]
        public int high_score_reward_count;

        [Strings]
        public string boss_info = "";
        /// <summary>
        /// Field initializers run before the base constructor, so the defaults here cannot
        /// overwrite what that constructor fills in.
        /// </summary>
        public BattleTip battleTip = BattleTip.Read<BattleTip>(row, text);

        /// <summary>
        /// Evaluated on each access, so a loop should keep the result in a local.
        /// </summary>
        public List<long> spawn_object_srl_List => GetAllSpawnObjects();
    }
}
