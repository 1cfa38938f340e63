namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The music of a scene, or of one mode of the battle scene. "None" keeps what is playing.</summary>
    public sealed class BGMInfo
    {
        public BGMInfo(CSVRow row)
        {
            row.Fill(this);
            // Scenes are looked up in lower case, whatever the table's spelling.
            scene = row.Text("scene").ToLowerInvariant();
        }

        [NotRead]
        public string scene = "";

        [Column("game_mode")]
        public int gamemode;
        public string bgm_name = "";
        public int loop;
    }
}
