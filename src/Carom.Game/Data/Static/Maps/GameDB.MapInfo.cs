/*
 * Carries the settings of one battle map as read from its row, and turns its maptype into an icon
 * name and a localized landscape name through one shared array.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A battle map: its template, landscape, lighting and music. Colours are RRGGBBAA.</summary>
    public sealed class MapInfo
    {
        /// <summary>
        /// The position in this array is the maptype, so 0 is the lake and 5 the cemetery.
        /// Reordering the entries would give maps the wrong icon and name; a new landscape goes at
        /// the end.
        /// </summary>
        private static readonly (string Icon, string NameKey)[] Landscapes =
        [
            ("icon_map_lake", "MAP_TYPE_LAKE"),
            ("icon_map_forest", "MAP_TYPE_FOREST"),
            ("icon_map_desert", "MAP_TYPE_DESERT"),
            ("icon_map_snow", "MAP_TYPE_SNOW"),
            ("icon_map_mountain", "MAP_TYPE_MOUNTAIN"),
            ("icon_map_cemetery", "MAP_TYPE_TOMB"),
        ];

        public int mapID;
        public string prefab = "";
        public int maptype;

        [Strings]
        public string desc = "";
        public string camera_mood_color = "";

        [Strict]
        public float tiling_x;

        [Strict]
        public float tiling_y;
        public string camera_effect = "";
        public string screen_overwrap_shader = "";

        [Column("guideline_color")]
        public string guidelineColor = "";

        [Column("guidearrow_color")]
        public string guidearrowColor = "";
        public int pvp_ranking_map;

        [Column("pvp_ranking_minimap")]
        public string pvp_ranking_mininmap = "";

        [Column("bgm")]
        public string bgmname = "";

        /// <summary>
        /// For a maptype outside the array, such as 6 or -1, the default tuple comes back with null
        /// strings despite their declared type, hence the fallback.
        /// </summary>
        public string GetMapIconName() => Landscapes.ElementAtOrDefault(maptype).Icon ?? "";

        /// <summary>
        /// An unknown maptype still goes through Localize, with a key of its own, so the player
        /// sees a text and not a blank.
        /// </summary>
        public string GetMapName() =>
            Localization.Localize(Landscapes.ElementAtOrDefault(maptype).NameKey ?? "MAP_TYPE_NULL");

        internal static MapInfo Read(CSVRow row, CSVRow text) => row.Read<MapInfo>(text);
    }
}
