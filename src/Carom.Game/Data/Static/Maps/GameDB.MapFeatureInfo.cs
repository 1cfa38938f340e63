namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A rule of the battle field: an entry limit, a buff, or weather that strikes every few turns.</summary>
    public sealed class MapFeatureInfo
    {
        public string name = "";
        public string desc = "";
        public int mapfeature_type;
        public int condition_type1;
        public int condition_value_min1;
        public int condition_value_max1;
        public int condition_type2;
        public int condition_value_min2;
        public int condition_value_max2;
        public int buff_type;
        public int buff_value;
        public int turn;
        public TowerSubType sub_type;
        public int action_id;

        internal static MapFeatureInfo Read(CSVRow row, CSVRow text) =>
            new()
            {
                name = text.Text("name"),
                desc = text.Text("desc"),
                mapfeature_type = row.Int("mapfeature_type"),
                condition_type1 = row.Int("condition_type1"),
                condition_value_min1 = row.Int("condition_value_min1"),
                condition_value_max1 = row.Int("condition_value_max1"),
                condition_type2 = row.Int("condition_type2"),
                condition_value_min2 = row.Int("condition_value_min2"),
                condition_value_max2 = row.Int("condition_value_max2"),
                buff_type = row.Int("buff_type"),
                buff_value = row.Int("buff_value"),
                turn = row.Int("turn"),
                sub_type = (TowerSubType)row.Int("sub_type"),
                action_id = row.Int("action_info"),
            };
    }
}
