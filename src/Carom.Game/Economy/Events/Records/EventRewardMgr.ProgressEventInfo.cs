namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An event that pays for progress: what it offers and how far the player is, both keyed "group_index".</summary>
    public abstract class ProgressEventInfo<TReward, TProgress>(
        JsonObject info,
        string stem,
        Func<JsonObject, TReward> readReward,
        Func<JsonObject, TProgress> readProgress
    ) : PopupEventInfo(info, stem + "_EVENT_INFO")
        where TReward : ProgressReward
        where TProgress : ProgressRecord
    {
        public Dictionary<string, TReward> dicRewardInfo = ByKey(
            info.Sections(stem + "_REWARD_LIST").Select(readReward),
            row => row.Key
        );
        public Dictionary<string, TProgress> dicUserInfo = ByKey(
            info.Sections(stem + "_USER_INFO").Select(readProgress),
            row => row.Key
        );

        /// <summary>Counts the waiting rewards of a group in which each has a progress row of its own.</summary>
        protected int WaitingApart(int group, int lastIndex, bool isDaily) =>
            Rewards(group, lastIndex)
                .Count(reward =>
                    Standing(reward.Key, isDaily) is var (reached, received) && reached >= reward.Goal && received == 0
                );

        /// <summary>Counts the waiting rewards of a group whose one progress row holds a bit for each that was received.</summary>
        protected int WaitingTogether(int group, int lastIndex, bool isDaily, int indexOfBitZero = 1)
        {
            var (reached, received) = Standing($"{group}_0", isDaily);
            return Rewards(group, lastIndex)
                .Count(reward => reached >= reward.Goal && (received >> (reward.rewardIdx - indexOfBitZero) & 1) == 0);
        }

        protected (int Reached, int Received) Standing(string key, bool isDaily) =>
            dicUserInfo.GetValueOrDefault(key) is { } row && !(isDaily && row.IsOutOfDate)
                ? (row.Reached, row.rewardRcvID)
                : (0, 0);

        private IEnumerable<TReward> Rewards(int group, int lastIndex) =>
            dicRewardInfo.Values.Where(reward =>
                reward.Group == group
                && (lastIndex == AllRows || reward.rewardIdx >= 1 && reward.rewardIdx <= lastIndex)
            );
    }

    private const int AllRows = -1;
}
