namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One level of the mercenary who guards a base.</summary>
    public sealed class PVPMercenary(CSVRow row)
    {
        public int level = row.Int("level");
        public int character_id = row.Int("character_id");
        public int character_level = row.Int("character_level");
        public int character_strength_grade = row.Int("character_strength_grade");
        public int upgrade_cost = row.Int("upgrade_cost");
        public int unlock_tax_storage_level = row.Int("unlock_tax_storage_level");
    }
}
