namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    /// <summary>What the run has collected, in order of last change.</summary>
    public readonly List<Reward> rewardlist = [];

    /// <summary>The rewards that can be shown, with each rune's slot counted from 0, as a reward slot takes it.</summary>
    public IEnumerable<Reward> ShownRewards =>
        rewardlist
            .Where(reward => reward is { type: >= 1, value: >= 1 })
            .Select(reward => reward.type == (int)GiftType.RUNE ? reward with { value = reward.value - 1 } : reward);

    public void AddReward(int type, int value, int count)
    {
        if (state != REPEATBATTLE_STATE.STATE_START)
            return;

        var isAmount = IsAmount((GiftType)type);
        var earlier = rewardlist.Find(other =>
            other.type == type && (isAmount || (IsCounted((GiftType)type) && other.value == value))
        );
        if (earlier is not null)
            rewardlist.Remove(earlier);
        rewardlist.Add(
            earlier is null ? new Reward(type, value, count)
            : isAmount ? earlier with { value = earlier.value + value }
            : earlier with { count = earlier.count + count }
        );
    }

    private static bool IsAmount(GiftType type) =>
        type
            is GiftType.SILVER
                or GiftType.CRYSTAL
                or GiftType.SUMMON_STONE
                or GiftType.HONOR_POINT
                or GiftType.AP_RECOVERY
                or GiftType.PVP_AP_RECOVERY
                or GiftType.RESURRECTION_STONE
                or GiftType.GUILD_POINT
                or GiftType.ARENA_POINT;

    private static bool IsCounted(GiftType type) =>
        type is GiftType.ITEM or GiftType.CHARACTER or GiftType.WEAPON or GiftType.SOULSTONE or GiftType.RUNE;

    /// <param name="value">The amount of a currency, the slot number of a rune, or else an id.</param>
    public sealed record Reward(int type, int value, int count);
}
