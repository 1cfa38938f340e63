namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A set of hero lines that pays a reward once all of them are owned.</summary>
    public sealed class CharacterCollectionInfo
    {
        public int id;

        /// <summary>The line in each place; 0 or below marks an empty place.</summary>
        public int[] originalIds = new int[6];
        public int rewardType;
        public int rewardValue;
        public int rewardCount;
        public int tutorialId;
        public string name = "";
        public string desc = "";
        public int countOriginalIds;
    }
}
