namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A map that a player may choose for the base.</summary>
    public sealed class PVPUserBaseMapInfo(CSVRow row, CSVRow text)
    {
        public int id = row.Int("id");
        public int map_id = row.Int("map_id");
        public string name = text.Text("name");
        public string desc = text.Text("desc");
        public string image = row.Text("image");
        public int limit_lv = row.Int("limit_lv");
    }
}
