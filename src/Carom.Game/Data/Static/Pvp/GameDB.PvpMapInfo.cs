namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The element and the field rule of a map of the PvP ranking.</summary>
    public sealed class PvpMapInfo(CSVRow row)
    {
        public int id = row.Int("id");
        public int map_id = row.Int("map_id");
        public int property = row.Int("property");
        public int mapfeature_id = row.Int("mapfeature_id");
    }
}
