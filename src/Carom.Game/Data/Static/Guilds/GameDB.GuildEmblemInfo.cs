namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An emblem that a guild may bear.</summary>
    public sealed class GuildEmblemInfo(CSVRow row)
    {
        public int index = row.Int("index");
        public string icon_file_name = row.Text("iconfilename");
        public int condition = row.Int("condition");
        public float value = row.Float("value");
    }
}
