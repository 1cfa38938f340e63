/*
 * Holds one advent dungeon as read from a table row and its string row. The constructor fills the
 * plain fields first, then reads the grade condition and the battle tip as objects of their own.
 * The round list starts empty: LoadAdventRounds in GameAdventDungeonInfoList adds the rounds and
 * sorts them, so the members about the last round mean something only after that step.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A boss dungeon that is fought in rounds, alone or with other players.</summary>
    public sealed class GameAdventDungeonInfo
    {
        public const int _RoundCount = 3;

        public GameAdventDungeonInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            gradeCondition = row.Read<BattleGradeCondition>();
            battleTip = BattleTip.Read<AdventBattleTip>(row, text);
        }

        [Column("ad_dungeon_id")]
        public int id;

        [Strings]
        public string name = "";

        [Strings]
        public string sub_name = "";
        public int map_id;
        public int dungeon_group;
        public int enemy_turn_point;
        public int turn_limit;

        /// <summary>The turns that are left, at the least, after a revival.</summary>
        public int revival_turn_limit;
        public int revival_cost;
        public int max_revival_count;
        public int map_feature_id;
        public string bg_image = "";

        [Column("banner_name")]
        public string bannerName = "";
        public int mission_id;

        [Strings, Column("dungeon_preview_text")]
        public string dungeonPreviewText = "";
        public int dungeon_type;
        public BattleGradeCondition gradeCondition;
        public AdventBattleTip battleTip;
        public List<GameAdventRoundInfo> round_list = [];

        /// <summary>
        /// Relies on the list being sorted by roundIndex. It is null for a dungeon without rounds,
        /// and last_round_ai_power then gives 0.
        /// </summary>
        public GameAdventRoundInfo? last_round => round_list.LastOrDefault();
        public int last_round_ai_power => last_round?.ai_power ?? 0;
    }
}
