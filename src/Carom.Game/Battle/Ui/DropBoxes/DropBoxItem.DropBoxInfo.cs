namespace Carom.Game.Battle;

public sealed partial class DropBoxItem
{
    /// <summary>A box that an enemy carries, or any reward that is revealed like one.</summary>
    public sealed class DropBoxInfo
    {
        public int characterId = -1;

        /// <summary>1 for a gold box, 2 for a silver one.</summary>
        public int boxType = 1;
        public int rewardType;
        public int rewardValue;
        public int rewardNum = 1;
        public long CharSRL = -1;

        /// <summary>The reward is a character new to the player.</summary>
        public bool newGet;
        public bool hasEffect = true;

        /// <summary>A box as the replies list it: who carries it, its kind, and the reward inside.</summary>
        public static DropBoxInfo Read(JsonObject box) =>
            new()
            {
                characterId = box.Int("CHARACTER_ID"),
                boxType = box.Int("BOX_TYPE"),
                rewardType = box.Int("TYPE"),
                rewardValue = box.Int("VALUE"),
                rewardNum = box.Int("COUNT"),
            };

        public enum eBoxType
        {
            Gold = 1,
            Silver,
            Package,
            PackageReward,
        }
    }
}
