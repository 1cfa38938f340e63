namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The side goal of a battle, which earns one of its three stars.</summary>
    public sealed class MissionInfo
    {
        [Strings]
        public string desc = "";
        public int mission_type;
        public int mission_param;
        public int mission_value;

        [NotRead]
        public bool is_display;

        // Shown only for a 1; the reader's flag would take any number but 0 for yes.
        internal static MissionInfo Read(CSVRow row, CSVRow text) =>
            row.Fill(new MissionInfo { is_display = row.Int("is_display") == 1 }, text);
    }
}
