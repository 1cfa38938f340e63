namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What a kind of rune option is called and how much it weighs.</summary>
    public sealed class RuneOptionTypeInfo
    {
        public int option_type_id;

        [Strings]
        public string name = "";
        public int is_percent;

        /// <summary>What one point of the option adds to a unit's power.</summary>
        public double base_power;

        /// <summary>Not 0 when the battle screen shows the rune light up.</summary>
        public int battle_effect;
    }
}
