using System.Numerics;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Where a scene links to a page of the strategy guide.</summary>
    public sealed class MivetInfo
    {
        public MivetInfo(CSVRow row)
        {
            row.Fill(this);
            pos = new(row.Float("pos_x"), row.Float("pos_y"));
        }

        [Column("scene_id")]
        public int sceneId;

        [Column("page_id")]
        public string pageId = "";
        public Vector2 pos;
        public byte sub_type;
    }
}
