/*
 * Holds the list entry of one dungeon, built by LoadDungeonInfoDB from a data row and its text
 * row. Fill sets the single-column fields, and the constructor then gathers the numbered icon
 * columns into an array.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One ancient dungeon as the dungeon list shows it.</summary>
    public sealed class DungeonInfo
    {
        public DungeonInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // Both bounds are included, so the array has three icons.
            display_reward_icon = row.Texts("display_reward_icon_", 0, 2);
        }

        [Column("dungeon_id")]
        public int id;

        [Strings]
        public string name = "";

        /// <summary>Negative when <see cref="recommend_text"/> is shown in its place.</summary>
        public int recommend_grade;

        [Strings]
        public string recommend_text = "";
        public int last_stage_ai_power;
        public int page_id;
        public int region_coordinate_x;
        public int region_coordinate_y;
        public string worldmap_image = "";
        /// <summary>
        /// LoadDungeonStageInfoDB reports the dungeon's random weapons as obtainable there only
        /// when this is 1.
        /// </summary>
        public int worldmap_unlock;
        public int grade_min;
        public int grade_max;

        [Strings]
        public string text_string = "";
        public string[] display_reward_icon;
        public int display_reward_popup_id;
    }
}
