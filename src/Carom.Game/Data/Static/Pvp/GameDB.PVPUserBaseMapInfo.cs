namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A map that a player may choose for the base.</summary>
    public sealed class PVPUserBaseMapInfo
    {
        public PVPUserBaseMapInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        public int id;
        public int map_id;

        [Strings]
        public string name = "";

        [Strings]
        public string desc = "";
        public string image = "";
        public int limit_lv;
    }
}
