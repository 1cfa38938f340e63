namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Values that a stage gives a map object. Stats count when above 0, the bomb's when 0 or more.</summary>
    public sealed class MapObjectPresetInfo
    {
        [Column("object_srl")]
        public int object_id;
        public TowerType towerType;
        public int max_hp;
        public int defence;
        public int power;
        public int bomb_radius;
        public int bomb_power;

        internal static MapObjectPresetInfo Read(CSVRow row) =>
            row.Fill(new MapObjectPresetInfo { towerType = (TowerType)row.Int("tower_type") });
    }
}
