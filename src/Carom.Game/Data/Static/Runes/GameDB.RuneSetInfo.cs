namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A rune set: how many pieces complete it, and its bonus.</summary>
    public sealed class RuneSetInfo
    {
        public int set_id;

        [Strings]
        public string name = "";
        public int set_piece;
        public int set_option_type;
        public int set_option_value;
        public string set_image_file = "";
    }
}
