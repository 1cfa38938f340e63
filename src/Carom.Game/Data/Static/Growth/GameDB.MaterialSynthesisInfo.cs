namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Turns several material units into one of the next grade.</summary>
    public sealed class MaterialSynthesisInfo
    {
        public int group;
        public int property;
        public int grade;
        public int id_before;
        public int id_after;
        public int cost;
        public int material_count;
    }
}
