namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One character that a restricted summon can give.</summary>
    public sealed class RestrictedSummon
    {
        public RestrictedSummon(CSVRow row) => row.Fill(this);

        public int open_type;
        public int character_id;
    }
}
