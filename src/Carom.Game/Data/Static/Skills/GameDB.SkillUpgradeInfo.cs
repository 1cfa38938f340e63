namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What it takes to raise a skill to one level.</summary>
    public sealed class SkillUpgradeInfo
    {
        public int level;

        /// <summary>The strength grade that the unit needs.</summary>
        public int unlockCondition;
        public int expGold;
        public int material_id;
        public int material_count;
    }
}
