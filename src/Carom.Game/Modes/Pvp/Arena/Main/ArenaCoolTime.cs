namespace Carom.Game.Modes;

/// <summary>The rest after an arena battle: after the n-th battle of the day, the n-th period of the balance settings.</summary>
public static class ArenaCoolTime
{
    public static TimeSpan Of(int battlesToday, int lastStep) =>
        battlesToday <= 0
            ? TimeSpan.Zero
            : TimeSpan.FromMinutes(
                GameDB.instance.GetBalanceSettingValue(
                    $"arena_battle_cooltime_period_min_{Math.Min(battlesToday, lastStep)}"
                )
            );

    /// <summary>What is left of the rest, or null once the time since the last battle is strictly longer.</summary>
    public static TimeSpan? Left(UserDB.ArenaUserInfo arena, int lastStep, DateTime now)
    {
        var rest = Of(arena.todayBattleCount, lastStep);
        var elapsed = now - arena.lastBattleTime;
        return elapsed.TotalSeconds > rest.TotalSeconds ? null : rest - elapsed;
    }

    /// <summary>Minutes and seconds; a rest of an hour or more counts its minutes whole, so 62 minutes read 62:00.</summary>
    public static string Text(TimeSpan left) => $"{(int)left.TotalMinutes:D2}:{left.Seconds:D2}";
}
