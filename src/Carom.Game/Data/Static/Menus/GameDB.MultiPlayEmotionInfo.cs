namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An emotion that players send each other in multiplayer battles.</summary>
    public sealed class MultiPlayEmotionInfo(CSVRow row)
    {
        public int id = row.Int("emotion_id");
        public string desc = "";
        public string emotion_prefab_name = row.Text("emotion_prefab_name");
        public string voice_file_name = row.Text("sound_name");
    }
}
