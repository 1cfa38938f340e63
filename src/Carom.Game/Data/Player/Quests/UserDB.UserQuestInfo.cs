namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The progress of one quest. All tiers of an achievement share one record.</summary>
    public sealed class UserQuestInfo
    {
        /// <summary>The quest event; 0 for the standing quests.</summary>
        public long eventSrl;
        public int id;
        public int count;
        public DateTime updateDate;

        public const int NothingTaken = -1;

        /// <summary>The quest whose reward was taken last; negative when none was.</summary>
        public int rewardRcvId = NothingTaken;

        public bool HasReceivedReward() => rewardRcvId >= 0;
    }
}
