namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One character that a restricted summon can give.</summary>
    public sealed class RestrictedSummon(CSVRow row)
    {
        public int open_type = row.Int("open_type");
        public int character_id = row.Int("character_id");
    }
}
