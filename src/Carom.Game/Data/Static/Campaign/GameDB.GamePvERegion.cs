/*
 * Describes a campaign region: its place on the world map, its neighbours, its stage ids and its
 * clear rewards. The constructor fills the mapped members from the row and builds the rewards. The
 * stage list starts empty and is filled afterwards through AddBase, in the order in which the
 * caller adds the ids.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One place of the world map at one difficulty, or a weekly dungeon, with its stages in order.</summary>
    public sealed class GamePvERegion
    {
        /// <summary>The id of Sunday's weekly region; the other days follow it.</summary>
        public const int specialregionid = 10000;

        private readonly List<int> _pveBaseIds = [];
        private readonly List<RegionReward> _rewardlist;

        public GamePvERegion(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // Read separately because the column is called type. The cast accepts any number, so
            // one outside the enum is kept as it stands.
            regionType = (PVERegionType)row.Int("type");
            // Builds the rewards in the order 0, 1, 2, so that a grade is also its index in
            // GetPvERegionReward.
            _rewardlist = [.. RegionReward.Grades.Select(grade => new RegionReward(row, grade))];
        }

        public string bg_image = "";
        public int page_id;
        public int region_coordinate_x;
        public int region_coordinate_y;
        public string worldmap_image = "";
        public int worldmap_unlock;

        [Column("display_reward")]
        public bool displayReward;
        public int reward_x;
        public int reward_y;

        [Column("pve_region_id")]
        public int id { get; set; }

        /// <summary>The place on the world map, which the three difficulties share.</summary>
        public int ui_region_id { get; set; }
        public int prev_region { get; set; }
        public int next_region { get; set; }

        /// <summary>The difficulty plus one.</summary>
        public int level_mode { get; set; }

        [Strings]
        public string name { get; set; } = "";

        [Strings, Column("fullname")]
        public string fullName { get; set; } = "";
        public PVERegionType regionType { get; set; }

        [Column("maze_unlock_id")]
        public int mazeUnlockId { get; set; }

        public bool IsReleased => worldmap_unlock == 1;

        public void AddBase(int pveBaseId) => _pveBaseIds.Add(pveBaseId);

        /// <summary>
        /// Returns the live list, so stages added later show up in it and a caller's changes reach
        /// the region.
        /// </summary>
        public List<int> GetBaseIds() => _pveBaseIds;

        /// <summary>
        /// Gives null for a grade outside 0 to 2, negative ones included.
        /// </summary>
        public RegionReward? GetPvERegionReward(int grade) => _rewardlist.ElementAtOrDefault(grade);

        /// <summary>
        /// Takes the difficulty from the id by integer division: 23 / 10 is 2, which is hard. Ids
        /// below 10 or from 40 up, such as the weekly 10000, give an empty string.
        /// </summary>
        public string GetRegionDifficultyString() =>
            (id / 10) switch
            {
                1 => Localization.Localize("DIFFICULT_NORMAL"),
                2 => Localization.Localize("DIFFICULT_HARD"),
                3 => Localization.Localize("DIFFICULT_CRAZY"),
                _ => "",
            };

        /// <summary>The reward for clearing with one of the three grades.</summary>
        public class RegionReward
        {
            internal static readonly int[] Grades = [0, 1, 2];

            public int reward_type;
            public int reward_value;
            public int reward_count;

            public RegionReward() { }

            public RegionReward(CSVRow row, int grade)
            {
                reward_type = row.Int($"clear_reward_type_{grade}");
                reward_value = row.Int($"clear_reward_value_{grade}");
                reward_count = row.Int($"clear_reward_count_{grade}");
            }
        }
    }
}
