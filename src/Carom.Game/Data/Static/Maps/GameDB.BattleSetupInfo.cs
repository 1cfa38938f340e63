/*
 * Builds the record of a raid battle from a table row and its text row. The constructor fills the
 * plain fields in one go and then sets the spawn list, the aggression and the battle tip with
 * readers of their own.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The table row from which a raid battle is set up.</summary>
    public sealed class BattleSetupInfo
    {
        public BattleSetupInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // These assignments follow the fill so that they have the last word on their fields.
            spawn_object_srl = row.SpawnList();
            ai_aggression = row.Enum<AIAggression>("ai_aggression");
            battleTip = BattleTip.Read<BattleTip>(row, text);
        }

        public int game_mode;
        public int battle_id;
        public int map_id;

        [Strings]
        public string name = "";
        public string desc = "";
        public string tip = "";
        public int enemy_turn_point;
        public int ap;
        public int turn_limit;
        public int turnover_win_team;

        [ExactlyTrue]
        public bool user_win_allkill;

        [ExactlyTrue]
        public bool user_win_destroy_base;

        [ExactlyTrue]
        public bool com_win_allkill;

        [ExactlyTrue]
        public bool com_win_kill_leader;

        [ExactlyTrue]
        public bool com_win_destroy_base;
        public int leader_index;

        /// <summary>
        /// The column's name differs from the field's, so the attribute links the two; a change of
        /// either name must keep that link.
        /// </summary>
        [Column("giant_boss_srl")]
        public int giant_boss_id;

        [Strings]
        public string win_condition_text = "";
        /// <summary>
        /// This list and battleTip have no initializer and are not nullable, so the constructor
        /// must set both.
        /// </summary>
        public List<long> spawn_object_srl;
        public AIAggression ai_aggression;
        public int ai_power;
        public string bg_image = "";
        public int map_feature_id;
        public BattleTip battleTip;
    }
}
