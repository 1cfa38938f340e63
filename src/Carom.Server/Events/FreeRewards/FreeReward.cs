namespace Carom.Server.Events;

/// <summary>
/// A row of "MainmenuReward": a reward taken once in each of the day's periods (time type 1, times of day in server
/// time, "begin~end" joined by "/", equal ends a whole day) or again once minutes have passed (time type 2).
/// </summary>
internal sealed record FreeReward(TableRow Row)
{
    private const int InPeriods = 1;
    private const int AfterWait = 2;
    private const string NoVipColumn = "x";

    public int Id => Row.Int("id");
    public bool FromVipLevel => Row.Int("vip") == 1 && Row["vip_reward_count_column"] != NoVipColumn;

    /// <summary>Whether a reward last taken then may be taken now.</summary>
    public bool IsDue(DateTimeOffset? last, DateTimeOffset now) =>
        Row.Int("time_type") switch
        {
            AfterWait => last is not { } taken || now - taken > TimeSpan.FromMinutes(Row.Int("time_value")),
            InPeriods => Periods(now)
                .Any(period => Holds(period, now) && (last is not { } taken || !Holds(period, taken))),
            _ => false,
        };

    private static bool Holds((DateTimeOffset Begin, DateTimeOffset End) period, DateTimeOffset time) =>
        period.Begin <= time && time < period.End;

    /// <summary>Today's periods, on the game day of the moment.</summary>
    private IEnumerable<(DateTimeOffset Begin, DateTimeOffset End)> Periods(DateTimeOffset now)
    {
        var day = now.GameDay().Start();
        foreach (var period in Row["time_value"].Split('/'))
        {
            if (period.Split('~') is not [var from, var to])
                continue;
            var (begin, end) = (day + TimeSpan.Parse(from), day + TimeSpan.Parse(to));
            yield return (begin, end == begin ? begin.AddDays(1) : end);
        }
    }

    /// <summary>The reward, its count or amount taken from the VIP level where the row says so.</summary>
    public Reward RewardFor(int vipCount)
    {
        var (type, value, count) = ((GiftType)Row.Int("reward_type"), Row.Int("reward_value"), Row.Int("reward_count"));
        if (!FromVipLevel)
            return new(type, value, count);
        return FreeRewardRules.VipCountIsAmount(type) ? new(type, vipCount, count) : new(type, value, vipCount);
    }
}
