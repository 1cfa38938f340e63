namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One ancient dungeon as the dungeon list shows it.</summary>
    public sealed class DungeonInfo(CSVRow row, CSVRow text)
    {
        public int id = row.Int("dungeon_id");
        public string name = text.Text("name");

        /// <summary>Negative when <see cref="recommend_text"/> is shown in its place.</summary>
        public int recommend_grade = row.Int("recommend_grade");
        public string recommend_text = text.Text("recommend_text");
        public int last_stage_ai_power = row.Int("last_stage_ai_power");
        public int page_id = row.Int("page_id");
        public int region_coordinate_x = row.Int("region_coordinate_x");
        public int region_coordinate_y = row.Int("region_coordinate_y");
        public string worldmap_image = row.Text("worldmap_image");
        public int worldmap_unlock = row.Int("worldmap_unlock");
        public int grade_min = row.Int("grade_min");
        public int grade_max = row.Int("grade_max");
        public string text_string = text.Text("text_string");
        public string[] display_reward_icon = row.Texts("display_reward_icon_", 0, 2);
        public int display_reward_popup_id = row.Int("display_reward_popup_id");
    }
}
