namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The player's base in the war: its towers, its tax storage and its hired help.</summary>
    public sealed class PVPWarBuildingInfo
    {
        public const int TowerCount = 6;

        public readonly int[] defense_tower_level = [.. Enumerable.Repeat(-1, TowerCount)];
        public readonly int[] defense_tower_durability = new int[TowerCount];
        public int tax_storage_level;
        public int tax_storage_silver;

        /// <summary>The mercenary's level, -1 while none is hired.</summary>
        public int mercenary = -1;
        public int myBaseID;
        public DateTime defense_tower_updated_time;
        public DateTime tax_storage_updated_time;
        public long defender_srl = -1;

        internal void Load(JsonObject data)
        {
            for (int tower = 0; tower < TowerCount; tower++)
            {
                defense_tower_level[tower] = data.Int($"DEFENSE_TOWER_LEVEL_{tower}");
                defense_tower_durability[tower] = data.Int($"DEFENSE_TOWER_DURABILITY_{tower}");
            }
            mercenary = data.Int("MERCENARY");
            myBaseID = data.Int("MY_BASE_ID", myBaseID);
            defense_tower_updated_time = data.Date("DEFENSE_TOWER_UPDATED_TIME");
            defender_srl = data.Long("DEFENDER_SRL");
            // The login's section carries the storage only for a player in the running season; the war's replies always do.
            tax_storage_level = data.Int("TAX_STORAGE_LEVEL", tax_storage_level);
            tax_storage_silver = data.Int("TAX_STORAGE_SILVER", tax_storage_silver);
            if (data.Has("TAX_STORAGE_UPDATED_TIME"))
                tax_storage_updated_time = data.Date("TAX_STORAGE_UPDATED_TIME");
        }
    }
}
