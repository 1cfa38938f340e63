/*
 * Turns the REWARD_LIST entries of a reply section into typed rewards in the order they came;
 * unlike the other reward rows, these use lower-case field names.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>The rewards that greet a player once.</summary>
    public sealed class WelcomeBonusEventInfo(JsonObject section)
    {
        public List<Reward> rewardList =
        [
            .. Entries(section, "REWARD_LIST")
                .Select(entry => new Reward(entry.Int("type"), entry.Int("value"), entry.Int("count"))),
        ];

        public sealed record Reward(int rewardType, int rewardValue, int rewardCount);
    }
}
