namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One level of the tax storage, which gains <see cref="tax_recovery"/> silver a minute.</summary>
    public sealed class PVPTaxStorageInfo
    {
        public PVPTaxStorageInfo(CSVRow row) => row.Fill(this);

        [Column("building_level")]
        public int tax_storage_level;
        public int capacity;
        public int tax_recovery;
        public int upgrade_cost;
        public int unlock_level;
        public string image = "";
    }
}
