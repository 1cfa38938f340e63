namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The defense building of one slot at one level. The cost of level 0 is the cost of building it.</summary>
    public sealed class PVPDefenseTowerInfo(CSVRow row, CSVRow text)
    {
        public int building_slot_idx = row.Int("building_slot_idx");
        public int level = row.Int("level");
        public int upgrade_cost = row.Int("upgrade_cost");
        public int hp = row.Int("hp");
        public int power = row.Int("power");
        public int cannon_power = row.Int("cannon_power");
        public int defense = row.Int("defense");
        public int repair_silver_per_1 = row.Int("repair_silver_per_1");
        public int unlock_tax_storage_level = row.Int("unlock_tax_storage_level");
        public string towerName = text.Text("name");
        public string prefab_name = row.Text("prefab_name");
        public string missile_prefab_name = row.Text("missile_prefab_name");
        public int fire_count = row.Int("fire_count");
        public int skill_id = row.Int("skill_id");
        public int skill_level = row.Int("skill_level");

        /// <summary>The percent by which it cuts the damage of archers' missiles.</summary>
        public int defense_arrow_attack = row.Int("defense_arrow_attack");
    }
}
