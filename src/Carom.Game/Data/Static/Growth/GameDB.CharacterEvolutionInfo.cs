namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The price of evolving from one grade to the next.</summary>
    public sealed class CharacterEvolutionInfo
    {
        public int grade_before;
        public int grade_after;
        public int cost;
        public int material_count;

        public int GetEvolutionCharacterId(int originalId) => int.Parse($"{originalId}{grade_after}");
    }
}
