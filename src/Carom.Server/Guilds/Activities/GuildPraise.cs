namespace Carom.Server.Guilds;

/// <summary>Praise: each member praises two others a day, for a price in silver; the praiser earns guild points and the praised contribution.</summary>
internal static class GuildPraise
{
    public const int DailyPraises = 2;

    /// <summary>How many made-up members praise a member on the day's first visit to the lobby.</summary>
    private const int MadeUpPraisesADay = 2;

    [Handles("praiseGuildMember")]
    private static Reply Praise(RequestContext context, long guildSrl, long praiseGsn)
    {
        var guild = context.OwnGuild(guildSrl).Guild;
        Refuse.If(praiseGsn == context.Player.Gsn, ErrorCode.CannotPraiseSelf);
        var praised = guild.Members.GetValueOrDefault(praiseGsn).OrRefuse(ErrorCode.NotAGuildMember);
        var today = context.Daily<GuildPraises>();
        Refuse.If(today.Praised.Contains(praiseGsn), ErrorCode.AlreadyPraisedToday);
        Refuse.If(today.Praised.Count >= DailyPraises, ErrorCode.PraisedEnoughToday);

        var cost = context.Balance["worshiping_cost"];
        if (cost > 0)
            context.Player.Wallet.Spend(Currency.Silver, cost);
        today.Praised.Add(praiseGsn);
        var points = context.Balance["worshiping_get_guildpoint"];
        context.Grant(new Reward(GiftType.GUILD_POINT, points));
        praised.Contribute(points, GuildRanking.WeekStart(context.Now));
        return new()
        {
            ["COST"] = cost,
            ["PRAISE_COUNT"] = today.Praised.Count,
            ["GUILD_POINT"] = context.Player.Wallet[Currency.GuildPoint],
        };
    }

    /// <summary>"PRAISE_LIST": whom the caller has praised today.</summary>
    [AddsTo("getGuildMemberList")]
    private static Reply PraisedToday(RequestContext context) =>
        new()
        {
            ["PRAISE_LIST"] = context
                .Daily<GuildPraises>()
                .Praised.Select(gsn => new Reply { ["PRAISE_GSN"] = gsn })
                .ToList(),
        };

    public static int CountToday(RequestContext context) => context.Daily<GuildPraises>().Praised.Count;

    /// <summary>The made-up members of the guild praise the member once a day.</summary>
    public static void ByMadeUpMembers(RequestContext context, Guild guild, GuildMember me)
    {
        if (me.MadeUpPraisedOn == context.Today)
            return;
        me.MadeUpPraisedOn = context.Today;
        var praisers = guild.Members.Keys.Count(gsn =>
            gsn != context.Player.Gsn && context.Store.FindPlayer(gsn)?.Profile.IsMadeUp == true
        );
        me.Contribute(
            Math.Min(praisers, MadeUpPraisesADay) * context.Balance["worshiping_get_guildpoint"],
            GuildRanking.WeekStart(context.Now)
        );
    }
}
