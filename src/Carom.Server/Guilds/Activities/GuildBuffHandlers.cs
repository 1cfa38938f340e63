namespace Carom.Server.Guilds;

/// <summary>
/// The guild's buffs: members pay silver or crystals into a buff's gauge, and a full gauge runs the buff for a day while
/// the next run gathers. Made-up members donate on the server's clock.
/// </summary>
internal static class GuildBuffHandlers
{
    public static readonly TimeSpan RunsFor = TimeSpan.FromDays(1);

    /// <summary>What each made-up member gives an hour, spread over the buffs that the guild has reached.</summary>
    public const int MadeUpPointsPerHour = 400;

    /// <summary>Donations are counted for two days at most while nobody looks.</summary>
    private const int MadeUpHoursAtMost = 48;

    /// <summary>Gauge points that earn the guild one point of experience.</summary>
    private const int GaugePointsPerExp = 100;

    private const int BuffTypes = 4;

    [Handles("getGuildBuffInfo")]
    private static Reply Get(RequestContext context)
    {
        var (srl, guild, _) = context.OwnGuild();
        Settle(context, srl, guild);
        return new() { ["BUFF_LIST"] = List(context, guild) };
    }

    /// <summary>
    /// The lobby's refresh brings the buffs as they stand, so that a run that has begun or ended since the last look
    /// shows without a guild screen; an account in no guild has none.
    /// </summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobbyRefresh(RequestContext context)
    {
        var srl = context.Player.State<Membership>().GuildSrl;
        if (context.FindGuild(srl) is not { } guild || !guild.Members.ContainsKey(context.Player.Gsn))
            return new() { ["BUFF_LIST"] = new List<Reply>() };
        Settle(context, srl, guild);
        return new() { ["BUFF_LIST"] = List(context, guild) };
    }

    /// <summary>A donation of one currency to one buff, up to the day's cap of a single donation.</summary>
    [Handles("userGuildBuffDonation")]
    private static Reply Donate(
        RequestContext context,
        [Range(1, BuffTypes)] int buff,
        [Range(1, 2)] int type,
        int value
    )
    {
        var (srl, guild, me) = context.OwnGuild();
        Refuse.If(value <= 0, ErrorCode.NothingDonated);
        var isCrystal = type == 2;
        Refuse.If(
            value > context.Balance[isCrystal ? "guild_donation_max_crystal" : "guild_donation_max_gold"],
            ErrorCode.DonationTooLarge
        );
        Settle(context, srl, guild);
        var step = Step(context, guild.Level, buff).OrRefuse(ErrorCode.BuffNotReached);
        context.Player.Wallet.Spend(isCrystal ? Currency.Crystal : Currency.Silver, value);

        var points = value * step.Int(isCrystal ? "crystal_value" : "gold_value");
        var state = guild.Buffs.TryGetValue(buff, out var known) ? known : guild.Buffs[buff] = new();
        state.Gauge += points;
        StartWhenFull(context, state, step);
        me.Contribute(points, GuildRanking.WeekStart(context.Now));
        var towardsExp = guild.DonatedTowardsExp + points;
        guild.DonatedTowardsExp = towardsExp % GaugePointsPerExp;
        GuildRanking.AddScore(context, srl, guild, towardsExp / GaugePointsPerExp);
        return new()
        {
            ["BUFF_INFO"] = Record(context, buff, state, step),
            ["DONATION_TYPE"] = type,
            ["DONATION_VALUE"] = value,
            // The donation level counts all that the member has given the guild, the praise it earned included, as
            // the login and the member list tell it.
            ["DONATION_POINT"] = me.Contribution,
        };
    }

    /// <summary>"BUFF_LIST": the buffs whose step the guild has reached.</summary>
    public static List<Reply> List(RequestContext context, Guild guild) =>
        [
            .. Enumerable
                .Range(1, BuffTypes)
                .Select(type =>
                    Step(context, guild.Level, type) is { } step
                        ? Record(context, type, guild.Buffs.GetValueOrDefault(type) ?? new(), step)
                        : null
                )
                .OfType<Reply>(),
        ];

    /// <summary>Counts the made-up members' donations since the last look, and runs every buff whose gauge is full.</summary>
    public static void Settle(RequestContext context, long srl, Guild guild)
    {
        var reached = Enumerable
            .Range(1, BuffTypes)
            .Where(type => Step(context, guild.Level, type) is not null)
            .ToList();
        var passed = guild.MadeUpDonatedUntil == default ? 0 : (int)(context.Now - guild.MadeUpDonatedUntil).TotalHours;
        var hours = Math.Min(passed, MadeUpHoursAtMost);
        // The hours past the cap are passed over, not left for the next look to count.
        if (guild.MadeUpDonatedUntil == default || passed > 0)
            guild.MadeUpDonatedUntil =
                guild.MadeUpDonatedUntil == default ? context.Now : guild.MadeUpDonatedUntil.AddHours(passed);
        var madeUp = guild.Members.Keys.Count(gsn => context.Store.FindPlayer(gsn)?.Profile.IsMadeUp == true);
        int given = 0;
        foreach (var type in reached)
        {
            var state = guild.Buffs.TryGetValue(type, out var known) ? known : guild.Buffs[type] = new();
            var points = hours * madeUp * MadeUpPointsPerHour / reached.Count;
            state.Gauge += points;
            given += points;
            StartWhenFull(context, state, Step(context, guild.Level, type)!);
        }
        // Each made-up member's gifts count as its contribution, as a player's do.
        if (madeUp > 0 && given > 0)
            foreach (var (gsn, member) in guild.Members)
                if (context.Store.FindPlayer(gsn)?.Profile.IsMadeUp == true)
                    member.Contribute(given / madeUp, GuildRanking.WeekStart(context.Now));
        // Their gifts earn a player's guild experience as a player's do.
        if (!guild.IsMadeUp && given > 0)
        {
            var towardsExp = guild.DonatedTowardsExp + given;
            guild.DonatedTowardsExp = towardsExp % GaugePointsPerExp;
            GuildRanking.AddMadeUpMemberScore(context, srl, guild, towardsExp / GaugePointsPerExp);
        }
    }

    /// <summary>The step of a buff type that a guild of this level has reached, from the table of buff steps.</summary>
    public static TableRow? Step(RequestContext context, int level, int type) =>
        context
            .Tables["GuildBuffInfo"]
            .LastOrDefault(row => row.Int("buff_type") == type && row.Int("guild_level") <= level);

    /// <summary>A buff that does not run starts when its gauge is full; the gauge keeps what lay beyond.</summary>
    private static void StartWhenFull(RequestContext context, GuildBuff state, TableRow step)
    {
        var full = step.Int("buff_gauge");
        if (state.End > context.Now || full <= 0 || state.Gauge < full)
            return;
        state.Gauge -= full;
        state.End = context.Now + RunsFor;
    }

    private static Reply Record(RequestContext context, int type, GuildBuff state, TableRow step)
    {
        var record = new Reply
        {
            ["BUFF_TYPE"] = type,
            ["BUFF_ID"] = step.Int("buff_id"),
            ["BUFF_GAUGE"] = state.Gauge,
        };
        if (state.End > context.Now)
            record["END_DATE"] = state.End;
        return record;
    }
}
