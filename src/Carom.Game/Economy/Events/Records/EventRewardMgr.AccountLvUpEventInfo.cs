/*
 * Holds the account level event as two dictionaries, the rewards on offer and the receipts for
 * those taken, joined by a shared key of track and level. A reward counts as waiting when it has
 * no receipt, its level is reached and its track is open. Building the record can also update the
 * player's universal info, which IsPaidTrackOpen reads afterwards.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>A reward for each account level, on a free track and on one that a purchase opens.</summary>
    public sealed class AccountLvUpEventInfo : PopupEventInfo
    {
        private const string DisplayKey = "ACCOUNT_LV_UP_EVENT_INFO";

        /// <summary>The item whose purchase opens the paid track.</summary>
        public int itemID;
        public Dictionary<string, AccountLvUpRewardInfo> dicRewardInfo;
        public Dictionary<string, UserAccountLvUpInfo> dicUserInfo;

        public AccountLvUpEventInfo(JsonObject info)
            : base(info, DisplayKey)
        {
            // Stays 0 when the reply has no section for this event.
            itemID = info.SectionOrNull(DisplayKey)?.Int("ITEM_ID") ?? 0;
            dicRewardInfo = ByKey(
                info.Sections("ACCOUNT_LV_UP_REWARD_LIST").Select(row => new AccountLvUpRewardInfo(row)),
                row => row.key
            );
            dicUserInfo = ByKey(
                info.Sections("ACCOUNT_LV_UP_USER_INFO").Select(row => new UserAccountLvUpInfo(row)),
                row => row.key
            );
            // Done only when the reply carries the info, so a reply without it leaves the known
            // state of the paid track as it was.
            if (info.Has("UNIVERSAL_INFO"))
                UserDB.instance.universalInfo.Update(info);
        }

        public enum eRewardCategory
        {
            /// <summary>
            /// The numbers 0 and 1 are compared with REWARD_CATEGORY through casts, so the order of
            /// these members matters.
            /// </summary>
            Free,
            Paid,
        }

        /// <summary>
        /// Any stored value other than NO_VALUE opens the track, whatever the value is.
        /// </summary>
        public static bool IsPaidTrackOpen =>
            UserDB.instance.universalInfo.GetParam(
                UserUniversalInfo.Event.UNIVERSAL_EVENT_ACCOUNT_LV_UP,
                0,
                UserUniversalInfo.NO_VALUE
            ) != UserUniversalInfo.NO_VALUE;

        public override int RewardCount => dicRewardInfo.Values.Count(IsWaiting);

        /// <summary>True once a day has passed since the last reward was taken.</summary>
        public bool Finish =>
            dicRewardInfo.Keys.All(key =>
                GetUserAccountLvUpInfo(key) is { } receipt
                && (TimeTool.ServerNow - receipt.rewardRcvDate).TotalDays >= 1
            );

        public List<AccountLvUpRewardInfo> GetRewardInfoList(eRewardCategory category) =>
            [.. dicRewardInfo.Values.Where(reward => reward.rewardCategory == (int)category)];

        public AccountLvUpRewardInfo? GetAccountLvUpRewardInfo(string key) => dicRewardInfo.GetValueOrDefault(key);

        /// <summary>
        /// Null means that the reward has not been taken, and a single such reward keeps Finish
        /// false.
        /// </summary>
        public UserAccountLvUpInfo? GetUserAccountLvUpInfo(string key) => dicUserInfo.GetValueOrDefault(key);

        /// <summary>
        /// At level 12 with the paid track closed, "0_10" waits, while "1_10" is held back by its
        /// track and "0_15" by its level. A category outside the enum never waits.
        /// </summary>
        private bool IsWaiting(AccountLvUpRewardInfo reward) =>
            !dicUserInfo.ContainsKey(reward.key)
            && reward.accountLevel <= UserDB.instance.level
            && (eRewardCategory)reward.rewardCategory switch
            {
                eRewardCategory.Free => true,
                eRewardCategory.Paid => IsPaidTrackOpen,
                _ => false,
            };

        /// <summary>One level on one track.</summary>
        public abstract class TrackStep(JsonObject row)
        {
            public int event_srl = row.Int("EVENT_SRL");
            public int rewardCategory = row.Int("REWARD_CATEGORY");
            public int accountLevel = row.Int("ACCOUNT_LEVEL");

            /// <summary>
            /// Built the same way for rewards and receipts, so level 10 on the paid track is "1_10"
            /// in both dictionaries; changing the format for one alone would make taken rewards
            /// look untaken.
            /// </summary>
            public string key => $"{rewardCategory}_{accountLevel}";
        }

        public sealed class AccountLvUpRewardInfo(JsonObject row) : TrackStep(row)
        {
            public int rewardType = row.Int("REWARD_TYPE");
            public int rewardValue = row.Int("REWARD_VALUE");
            public int rewardCount = row.Int("REWARD_COUNT");
        }

        public sealed class UserAccountLvUpInfo(JsonObject row) : TrackStep(row)
        {
            public DateTime rewardRcvDate = ReceiptDate(row);
        }
    }
}
