namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>A reward for each day on which the player logs in during the event.</summary>
    public sealed class LoginRewardEventInfo : EventInfo
    {
        /// <summary>The day that the player has reached.</summary>
        public int getDay;
        public int mainSpecialDay;
        public Dictionary<int, RewardInfo> infos = [];

        public LoginRewardEventInfo(JsonObject section, JsonObject info)
            : base(info)
        {
            if (info.Has("LOGIN_REWARD_INFOS"))
                foreach (var reward in Entries(info, "LOGIN_REWARD_INFOS").Select(entry => new RewardInfo(entry)))
                    if (infos.TryAdd(reward.day, reward) && reward.reward_grade == RewardInfo.RewardGrade.SPECIAL)
                        mainSpecialDay = Math.Max(mainSpecialDay, reward.day);

            if (section.SectionOrNull("USER_LOGIN_REWARD_INFO") is { } progress)
                (isNewReward, getDay) = (progress.Bool("NEW_REWARD", isNewReward), progress.Int("GET_DAY", 0));
        }

        /// <summary>A reward waits to be seen. It outlives the record, which every refresh replaces.</summary>
        public static bool isNewReward { get; set; }

        public RewardInfo? mainSpecialRewardInfo => infos.GetValueOrDefault(mainSpecialDay);

        /// <summary>One day's reward.</summary>
        public sealed class RewardInfo(JsonObject entry)
        {
            public int day = entry.Int("DAY");
            public RewardGrade reward_grade = entry.Enum<RewardGrade>("REWARD_GRADE");
            public int reward_type = entry.Int("REWARD_TYPE");
            public int reward_value = entry.Int("REWARD_VALUE");
            public int reward_count = entry.Int("REWARD_COUNT");

            public enum RewardGrade
            {
                NORMAL,
                SPECIAL,
            }
        }
    }
}
