namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What it takes to raise a skill to one level.</summary>
    public sealed class SkillUpgradeInfo
    {
        [Column("level_id")]
        public int level;

        /// <summary>The strength grade that the unit needs.</summary>
        [Column("unlock_condition")]
        public int unlockCondition;

        [Column("gold")]
        public int expGold;
        public int material_id;
        public int material_count;
    }
}
