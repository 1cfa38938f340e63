namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One level of the tax storage, which gains <see cref="tax_recovery"/> silver a minute.</summary>
    public sealed class PVPTaxStorageInfo(CSVRow row)
    {
        public int tax_storage_level = row.Int("building_level");
        public int capacity = row.Int("capacity");
        public int tax_recovery = row.Int("tax_recovery");
        public int upgrade_cost = row.Int("upgrade_cost");
        public int unlock_level = row.Int("unlock_level");
        public string image = row.Text("image");
    }
}
