namespace Carom.Server.GuildSieges;

/// <summary>The rewards of a row of the siege's score tables, in its numbered columns.</summary>
internal static class SiegeRewards
{
    public static IEnumerable<Reward> Of(TableRow row)
    {
        for (int i = 0; row.Has($"reward_type_{i}"); i++)
            if (Reward.Read(row, $"reward_type_{i}", $"reward_value_{i}", $"reward_count_{i}") is { } reward)
                yield return reward;
    }
}
