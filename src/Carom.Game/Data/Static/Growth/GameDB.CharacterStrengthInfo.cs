namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The price and the odds of one strengthening step, for units of one element.</summary>
    public sealed class CharacterStrengthInfo
    {
        public int strength_grade;
        public int grade;
        public int property;
        public int cost;
        public int material_id;
        public int material_count;
        public int basic_probability;
        public int additional_probability;
    }
}
