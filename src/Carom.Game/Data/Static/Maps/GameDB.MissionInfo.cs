namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The side goal of a battle, which earns one of its three stars.</summary>
    public sealed class MissionInfo
    {
        public string desc = "";
        public int mission_type;
        public int mission_param;
        public int mission_value;
        public bool is_display;

        internal static MissionInfo Read(CSVRow row, CSVRow text) =>
            new()
            {
                desc = text.Text("desc"),
                mission_type = row.Int("mission_type"),
                mission_param = row.Int("mission_param"),
                mission_value = row.Int("mission_value"),
                is_display = row.Int("is_display") == 1,
            };
    }
}
