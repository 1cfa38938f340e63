namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The music of a scene, or of one mode of the battle scene. "None" keeps what is playing.</summary>
    public sealed class BGMInfo(CSVRow row)
    {
        public string scene = row.Text("scene").ToLowerInvariant();
        public int gamemode = row.Int("game_mode");
        public string bgm_name = row.Text("bgm_name");
        public int loop = row.Int("loop");
    }
}
