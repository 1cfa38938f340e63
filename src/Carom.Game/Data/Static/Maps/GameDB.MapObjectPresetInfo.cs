namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Values that a stage gives a map object. Stats count when above 0, the bomb's when 0 or more.</summary>
    public sealed class MapObjectPresetInfo
    {
        public int object_id;
        public TowerType towerType;
        public int max_hp;
        public int defence;
        public int power;
        public int bomb_radius;
        public int bomb_power;

        internal static MapObjectPresetInfo Read(CSVRow row) =>
            new()
            {
                object_id = row.Int("object_srl"),
                towerType = (TowerType)row.Int("tower_type"),
                max_hp = row.Int("max_hp"),
                defence = row.Int("defence"),
                power = row.Int("power"),
                bomb_radius = row.Int("bomb_radius"),
                bomb_power = row.Int("bomb_power"),
            };
    }
}
