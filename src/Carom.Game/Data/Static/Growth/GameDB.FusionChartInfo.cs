namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Three materials that always fuse into one result.</summary>
    public sealed class FusionChartInfo
    {
        public int result_id;
        public int[] material_id = new int[3];
    }
}
