namespace Carom.Server.Events;

/// <summary>
/// The two events that reward logging in: a login-reward period, whose every login day pays the next of its rewards,
/// and the attendance streak of seven days in a row. Both pay into the gift box on the first login of a day.
/// </summary>
internal static class LoginDays
{
    /// <summary>A period starts every fourteen days from this Monday, so that one is always running.</summary>
    private static readonly DateOnly FirstPeriod = new(2026, 1, 5);

    private const int PeriodDays = 14;
    private const int LoginEventSerial = 3001;
    private const int StreakDays = 7;

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => Sections(context, Visit(context));

    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobby(RequestContext context) => Sections(context, Visit(context));

    [Handles("getLoginRewardEventListInfo")]
    private static Reply List(RequestContext context) =>
        new() { ["LOGIN_REWARD_EVENT"] = LoginRewardSection(context, newReward: false) };

    /// <summary>The day's first visit moves both counts on and sends their rewards.</summary>
    /// <returns>Whether this visit brought new rewards.</returns>
    private static bool Visit(RequestContext context)
    {
        var days = context.Player.State<LoginDayCounts>();
        var today = context.Today;
        if (days.LastDay == today)
            return false;

        var period = PeriodStart(today);
        if (days.PeriodStart != period)
            (days.PeriodStart, days.RewardDay) = (period, 0);
        var rewards = LoginRewards(context);
        if (days.RewardDay < rewards.Count)
        {
            var reward = rewards[days.RewardDay++];
            context.Player.Mailbox.Send(context, reward.Reward, "LOGIN_REWARD_GIFT");
        }

        var inARow = days.LastDay == today.AddDays(-1);
        days.Streak = inARow && days.Streak < StreakDays ? days.Streak + 1 : 1;
        days.Run = inARow ? days.Run + 1 : 1;
        days.LongestRun = Math.Max(days.LongestRun, days.Run);
        days.Days++;
        if (Streak(context).ElementAtOrDefault(days.Streak - 1) is { } attendance)
            context.Player.Mailbox.Send(context, attendance, "ATTEND_EVENT_GIFT");

        days.LastDay = today;
        return true;
    }

    private static Reply Sections(RequestContext context, bool fresh) =>
        new()
        {
            ["LOGIN_REWARD_EVENT"] = LoginRewardSection(context, fresh),
            ["STRAIGHT_LOGIN_EVENT"] = StreakSection(context, fresh),
            ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now),
        };

    private static Reply LoginRewardSection(RequestContext context, bool newReward)
    {
        var start = PeriodStart(context.Today);
        var days = context.Player.State<LoginDayCounts>();
        return new()
        {
            ["EVENT_INFO"] = new Reply
            {
                ["EVENT_SRL"] = LoginEventSerial,
                ["EVENT_NAME"] = "LOGIN_REWARD_EVENT",
                ["START_DATE"] = start.Start(),
                ["END_DATE"] = start.AddDays(PeriodDays).Start().AddSeconds(-1),
                ["CYCLE"] = 0,
                ["START_TIME"] = "",
                ["END_TIME"] = "",
                ["GIFT_MSG"] = "LOGIN_REWARD_GIFT",
                ["LOGIN_REWARD_INFOS"] = LoginRewards(context).ConvertAll(day => day.ToReply()),
            },
            ["USER_LOGIN_REWARD_INFO"] = NewOnly(newReward)
                .With(new() { ["GET_DAY"] = days.PeriodStart == start ? days.RewardDay : 0 }),
        };
    }

    private static Reply StreakSection(RequestContext context, bool newReward)
    {
        var list = new Reply();
        foreach (var (index, reward) in Streak(context).Index())
        {
            var day = index + 1;
            list[$"REWARD_TYPE_{day}"] = reward.Type;
            list[$"REWARD_VALUE_{day}"] = reward.Value;
            list[$"REWARD_COUNT_{day}"] = reward.Count;
        }
        return NewOnly(newReward)
            .With(
                new()
                {
                    // The key is spelled so on the wire.
                    ["STAIGHT_COUNT"] = context.Player.State<LoginDayCounts>().Streak,
                    ["CHECK_ON"] = 0,
                    ["REWARD_LIST"] = list,
                }
            );
    }

    /// <summary>The mark of a reward not yet seen; left out otherwise, since a false one would hide a reward that waits.</summary>
    private static Reply NewOnly(bool newReward) => newReward ? new() { ["NEW_REWARD"] = true } : [];

    internal static DateOnly PeriodStart(DateOnly today) =>
        FirstPeriod.AddDays((today.DayNumber - FirstPeriod.DayNumber) / PeriodDays * PeriodDays);

    private static List<LoginRewardDay> LoginRewards(RequestContext context) =>
        [
            .. context
                .Tables["LoginRewardDay"]
                .Select(row => new LoginRewardDay(row.Int("day"), row.Int("reward_grade"), Reward.Read(row)!))
                .OrderBy(day => day.Day),
        ];

    private static List<Reward> Streak(RequestContext context) =>
        [.. context.Tables["AttendanceReward"].OrderBy(row => row.Int("day")).Select(row => Reward.Read(row)!)];

    private sealed record LoginRewardDay(int Day, int Grade, Reward Reward)
    {
        public Reply ToReply() =>
            new()
            {
                ["DAY"] = Day,
                ["REWARD_GRADE"] = Grade,
                ["REWARD_TYPE"] = Reward.Type,
                ["REWARD_VALUE"] = Reward.Value,
                ["REWARD_COUNT"] = Reward.Count,
            };
    }
}
