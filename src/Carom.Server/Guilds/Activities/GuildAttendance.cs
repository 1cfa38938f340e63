namespace Carom.Server.Guilds;

/// <summary>
/// Attendance: a member attends by entering the guild's lobby once a server day, and the next day the guild's count
/// earns those who attended the grade that it reached. Made-up members attend at their own hour of most days.
/// </summary>
internal static class GuildAttendance
{
    /// <summary>A made-up member skips one day in this many.</summary>
    private const int MadeUpSkipsOneDayIn = 5;

    /// <summary>Made-up members attend between 01:00 and 19:00.</summary>
    private const int MadeUpFirstMinute = 60;

    private const int MadeUpMinutesSpread = 18 * 60;

    /// <summary>Notes the caller's attendance of today.</summary>
    public static void Attend(RequestContext context, GuildMember me)
    {
        if (me.LastAttended.GameDay() == context.Today)
            return;
        (me.PrevAttended, me.LastAttended) = (me.LastAttended, context.Now);
    }

    /// <summary>When a member last attended, up to now; null when never.</summary>
    public static DateTimeOffset? LastAttendance(RequestContext context, Guild guild, Player player, GuildMember member)
    {
        if (!player.Profile.IsMadeUp)
            return member.LastAttended == default ? null : member.LastAttended;
        for (var day = context.Today; day > context.Today.AddDays(-MadeUpSkipsOneDayIn); day = day.AddDays(-1))
            if (MadeUpAttendance(player.Gsn, day) is { } time && time <= context.Now && guild.HadMemberBy(member, time))
                return time;
        return null;
    }

    /// <summary>
    /// Whether the member attended on a day. A made-up member attends at its own hour only once it has joined: one
    /// that came in today did not attend yesterday, nor count towards the grade of yesterday's attendance.
    /// </summary>
    public static bool AttendedOn(
        RequestContext context,
        Guild guild,
        Player player,
        GuildMember member,
        DateOnly day
    ) =>
        player.Profile.IsMadeUp
            ? MadeUpAttendance(player.Gsn, day) is { } time && time <= context.Now && guild.HadMemberBy(member, time)
            : member.LastAttended.GameDay() == day || member.PrevAttended.GameDay() == day;

    /// <summary>The grade of yesterday's attendance that the caller may still take, and the count that reached it.</summary>
    public static (TableRow Grade, int Count)? RewardDue(RequestContext context, Guild guild, GuildMember me)
    {
        var yesterday = context.Today.AddDays(-1);
        if (me.AttendRewardedFor >= yesterday || !AttendedOn(context, guild, context.Player, me, yesterday))
            return null;
        var count = context
            .MembersOf(guild)
            .Count(entry => AttendedOn(context, guild, entry.Player, entry.Member, yesterday));
        return Grade(context, guild.Level, count) is { } grade ? (grade, count) : null;
    }

    /// <summary>The last grade of a guild level whose condition the count meets.</summary>
    public static TableRow? Grade(RequestContext context, int level, int count) =>
        context
            .Tables["GuildAttendanceReward"]
            .LastOrDefault(row => row.Int("guild_level") == level && row.Int("member_value_min") <= count);

    /// <summary>"ATTEND_LIST" of the member list: when each member last attended.</summary>
    [AddsTo("getGuildMemberList")]
    private static Reply ForMemberList(RequestContext context)
    {
        var guild = context.OwnGuild().Guild;
        return new()
        {
            ["ATTEND_LIST"] = context
                .MembersOf(guild)
                .Select(entry => new Reply
                {
                    ["GSN"] = entry.Player.Gsn,
                    ["LAST_ATTEND_TIME"] = LastAttendance(context, guild, entry.Player, entry.Member),
                })
                .ToList(),
        };
    }

    [Handles("getUserGuildAttendList")]
    private static Reply List(RequestContext context)
    {
        var guild = context.OwnGuild().Guild;
        return new()
        {
            ["LIST"] = context
                .MembersOf(guild)
                .Select(entry =>
                {
                    var record = new Reply
                    {
                        ["GSN"] = entry.Player.Gsn,
                        ["NAME"] = entry.Player.Profile.Name,
                        ["EXP"] = entry.Player.Profile.Exp,
                        ["CHARACTER_ID"] = entry.Player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE) is [var leader, ..]
                            ? leader.Id
                            : 0,
                        ["TEAM_POWER"] = entry.Player.Profile.TeamPower,
                    };
                    if (LastAttendance(context, guild, entry.Player, entry.Member) is { } last)
                        record["LAST_ATTEND_TIME"] = last;
                    return record;
                })
                .ToList(),
        };
    }

    /// <summary>Yesterday's reward, into the gift box, once.</summary>
    [Handles("getUserGuildAttendReward")]
    private static Reply TakeReward(RequestContext context)
    {
        var (_, guild, me) = context.OwnGuild();
        if (RewardDue(context, guild, me) is not var (grade, count))
            throw new RefusalException(ErrorCode.NoAttendanceReward);
        me.AttendRewardedFor = context.Today.AddDays(-1);
        var rewards = Enumerable
            .Range(0, 3)
            .Select(slot => Reward.Read(grade, $"reward_type_{slot}", $"reward_value_{slot}", $"reward_count_{slot}"))
            .OfType<Reward>()
            .ToList();
        foreach (var reward in rewards)
            context.Player.Mailbox.Send(context, reward, "GUILD_ATTEND_REWARD_GIFT");
        return new()
        {
            ["REWARD_LIST"] = rewards
                .Select(reward => new Reply
                {
                    ["type"] = reward.Type,
                    ["value"] = reward.Value,
                    ["count"] = reward.Count,
                })
                .ToList(),
            ["COUNT"] = count,
            ["GRADE"] = grade.Int("reward_grade"),
        };
    }

    private static DateTimeOffset? MadeUpAttendance(long gsn, DateOnly day) =>
        (gsn + day.DayNumber) % MadeUpSkipsOneDayIn == 0
            ? null
            : day.Start().AddMinutes(MadeUpFirstMinute + gsn * 53 % MadeUpMinutesSpread);
}
