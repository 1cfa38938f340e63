namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A boss dungeon that is fought in rounds, alone or with other players.</summary>
    public sealed class GameAdventDungeonInfo(CSVRow row, CSVRow text)
    {
        public const int _RoundCount = 3;

        public int id = row.Int("ad_dungeon_id");
        public string name = text.Text("name");
        public string sub_name = text.Text("sub_name");
        public int map_id = row.Int("map_id");
        public int dungeon_group = row.Int("dungeon_group");
        public int enemy_turn_point = row.Int("enemy_turn_point");
        public int turn_limit = row.Int("turn_limit");

        /// <summary>The turns that are left, at the least, after a revival.</summary>
        public int revival_turn_limit = row.Int("revival_turn_limit");
        public int revival_cost = row.Int("revival_cost");
        public int max_revival_count = row.Int("max_revival_count");
        public int map_feature_id = row.Int("map_feature_id");
        public string bg_image = row.Text("bg_image");
        public string bannerName = row.Text("banner_name");
        public int mission_id = row.Int("mission_id");
        public string dungeonPreviewText = text.Text("dungeon_preview_text");
        public int dungeon_type = row.Int("dungeon_type");
        public BattleGradeCondition gradeCondition = BattleGradeCondition.Read(row);
        public AdventBattleTip battleTip = BattleTip.Read<AdventBattleTip>(row, text);
        public List<GameAdventRoundInfo> round_list = [];

        public GameAdventRoundInfo? last_round => round_list.LastOrDefault();
        public int last_round_ai_power => last_round?.ai_power ?? 0;
    }
}
