namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The element and the field rule of a map of the PvP ranking.</summary>
    public sealed class PvpMapInfo
    {
        public PvpMapInfo(CSVRow row) => row.Fill(this);

        public int id;
        public int map_id;
        public int property;
        public int mapfeature_id;
    }
}
