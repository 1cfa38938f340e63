namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A set of hero lines that pays a reward once all of them are owned.</summary>
    public sealed class CharacterCollectionInfo
    {
        [Column("collection_id")]
        public int id;

        /// <summary>The line in each place; 0 or below marks an empty place.</summary>
        public int[] originalIds = new int[6];

        [Column("reward_type")]
        public int rewardType;

        [Column("reward_value")]
        public int rewardValue;

        [Column("reward_count")]
        public int rewardCount;

        [Column("tutorial_id")]
        public int tutorialId;

        [Strings]
        public string name = "";

        [Strings]
        public string desc = "";

        [NotRead]
        public int countOriginalIds;
    }
}
