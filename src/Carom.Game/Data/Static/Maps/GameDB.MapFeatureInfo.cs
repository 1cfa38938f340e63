namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A rule of the battle field: an entry limit, a buff, or weather that strikes every few turns.</summary>
    public sealed class MapFeatureInfo
    {
        [Strings]
        public string name = "";

        [Strings]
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

        [Column("action_info")]
        public int action_id;

        internal static MapFeatureInfo Read(CSVRow row, CSVRow text) =>
            row.Fill(new MapFeatureInfo { sub_type = (TowerSubType)row.Int("sub_type") }, text);
    }
}
