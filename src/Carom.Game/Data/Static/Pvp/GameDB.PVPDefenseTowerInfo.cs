namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The defense building of one slot at one level. The cost of level 0 is the cost of building it.</summary>
    public sealed class PVPDefenseTowerInfo
    {
        public PVPDefenseTowerInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        public int building_slot_idx;
        public int level;
        public int upgrade_cost;
        public int hp;
        public int power;
        public int cannon_power;
        public int defense;
        public int repair_silver_per_1;
        public int unlock_tax_storage_level;

        [Strings, Column("name")]
        public string towerName = "";
        public string prefab_name = "";
        public string missile_prefab_name = "";
        public int fire_count;
        public int skill_id;
        public int skill_level;

        /// <summary>The percent by which it cuts the damage of archers' missiles.</summary>
        public int defense_arrow_attack;
    }
}
