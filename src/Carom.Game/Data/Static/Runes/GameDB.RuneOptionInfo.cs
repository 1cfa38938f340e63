namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>An option that a rune can carry, with the range of its value.</summary>
    public sealed class RuneOptionInfo
    {
        public int option_id;
        public int option_type;
        public int value_min;
        public int value_max;
    }
}
