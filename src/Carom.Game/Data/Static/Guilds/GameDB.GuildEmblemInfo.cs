/*
 * Holds one emblem row, filled on construction from columns named like the fields, except that
 * icon_file_name reads iconfilename.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An emblem that a guild may bear.</summary>
    public sealed class GuildEmblemInfo
    {
        public GuildEmblemInfo(CSVRow row) => row.Fill(this);

        public int index;

        [Column("iconfilename")]
        public string icon_file_name = "";
        public int condition;
        public float value;
    }
}
