namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An emotion that players send each other in multiplayer battles.</summary>
    public sealed class MultiPlayEmotionInfo
    {
        public MultiPlayEmotionInfo(CSVRow row) => row.Fill(this);

        [Column("emotion_id")]
        public int id;

        [NotRead]
        public string desc = "";
        public string emotion_prefab_name = "";

        [Column("sound_name")]
        public string voice_file_name = "";
    }
}
