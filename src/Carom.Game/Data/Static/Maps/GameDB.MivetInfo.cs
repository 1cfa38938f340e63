using System.Numerics;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Where a scene links to a page of the strategy guide.</summary>
    public sealed class MivetInfo(CSVRow row)
    {
        public int sceneId = row.Int("scene_id");
        public string pageId = row.Text("page_id");
        public Vector2 pos = new(row.Float("pos_x"), row.Float("pos_y"));
        public byte sub_type = row.Byte("sub_type");
    }
}
