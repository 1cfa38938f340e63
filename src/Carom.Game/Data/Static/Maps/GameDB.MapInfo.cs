namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A battle map: its template, landscape, lighting and music. Colours are RRGGBBAA.</summary>
    public sealed class MapInfo
    {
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
        public string desc = "";
        public string camera_mood_color = "";
        public float tiling_x;
        public float tiling_y;
        public string camera_effect = "";
        public string screen_overwrap_shader = "";
        public string guidelineColor = "";
        public string guidearrowColor = "";
        public int pvp_ranking_map;
        public string pvp_ranking_mininmap = "";
        public string bgmname = "";

        public string GetMapIconName() => Landscapes.ElementAtOrDefault(maptype).Icon ?? "";

        public string GetMapName() =>
            Localization.Localize(Landscapes.ElementAtOrDefault(maptype).NameKey ?? "MAP_TYPE_NULL");

        internal static MapInfo Read(CSVRow row, CSVRow text) =>
            new()
            {
                mapID = row.Int("mapID"),
                prefab = row.Text("prefab"),
                maptype = row.Int("maptype"),
                desc = text.Text("desc"),
                camera_mood_color = row.Text("camera_mood_color"),
                tiling_x = row.StrictFloat("tiling_x"),
                tiling_y = row.StrictFloat("tiling_y"),
                camera_effect = row.Text("camera_effect"),
                screen_overwrap_shader = row.Text("screen_overwrap_shader"),
                guidelineColor = row.Text("guideline_color"),
                guidearrowColor = row.Text("guidearrow_color"),
                pvp_ranking_map = row.Int("pvp_ranking_map"),
                pvp_ranking_mininmap = row.Text("pvp_ranking_minimap"),
                bgmname = row.Text("bgm"),
            };
    }
}
