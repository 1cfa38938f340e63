namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One level of the mercenary who guards a base.</summary>
    public sealed class PVPMercenary
    {
        public PVPMercenary(CSVRow row) => row.Fill(this);

        public int level;
        public int character_id;
        public int character_level;
        public int character_strength_grade;
        public int upgrade_cost;
        public int unlock_tax_storage_level;
    }
}
