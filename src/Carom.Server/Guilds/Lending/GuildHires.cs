namespace Carom.Server.Guilds;

/// <summary>
/// Hiring a guild member's lent hero for a battle: it counts towards the owner's pay, and the hero then rests for the
/// one who hired it as long as a friend's does. A hire that is not possible leaves the start's answer as it is.
/// </summary>
internal static class GuildHires
{
    [AddsTo("startUserPvE")]
    [AddsTo("startUserEventArea")]
    [AddsTo("startUserDungeon")]
    [AddsTo("startUserGuildSiege")]
    private static Reply Hire(RequestContext context, long mercenarySrl = 0)
    {
        var srl = context.Player.State<Membership>().GuildSrl;
        if (
            mercenarySrl <= 0
            || context.FindGuild(srl) is not { } guild
            || !guild.Members.ContainsKey(context.Player.Gsn)
        )
            return [];
        var hires = context.Player.State<MercenaryHires>().Hired;
        var rest = TimeSpan.FromHours(context.Balance["friend_borrow_period"]);
        if (hires.TryGetValue(mercenarySrl, out var last) && context.Now < last + rest)
            return [];
        var owner = GuildLending.OwnerOf(context, guild, mercenarySrl);
        if (owner is null || owner.Gsn == context.Player.Gsn)
            return [];

        hires[mercenarySrl] = context.Now;
        if (owner.State<Lending>().Heroes.Find(hero => hero.Serial == mercenarySrl) is { } lent)
            lent.Hires++;
        return new()
        {
            ["RENTAL_MERCENARY_SUCCESS"] = true,
            ["RENTAL_MERCENARY_SRL"] = mercenarySrl,
            ["RENTAL_MERCENARY_TIME"] = context.Now,
            ["RENTAL_MERCENARY_COST"] = 0,
        };
    }

    /// <summary>When the account last hired each guild hero, by serial.</summary>
    public static DateTimeOffset LastHired(RequestContext context, long serial) =>
        context.Player.State<MercenaryHires>().Hired.GetValueOrDefault(serial, DateTimeOffset.UnixEpoch);
}
