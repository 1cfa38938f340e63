namespace Carom.Server.Guilds;

/// <summary>The one writer of each guild record on the wire.</summary>
internal static class GuildRecords
{
    /// <summary>The caller's membership ("GUILD_INFO" of "checkJoinGuild"): its guild, or the guild it asks to join, or null.</summary>
    public static Reply? Membership(RequestContext context)
    {
        var membership = context.Player.State<Membership>();
        var (srl, status) =
            context.FindGuild(membership.GuildSrl) is not null ? (membership.GuildSrl, GuildJoinStatus.Join)
            : context.FindGuild(membership.RequestedSrl) is not null
                ? (membership.RequestedSrl, GuildJoinStatus.Request)
            : (0, GuildJoinStatus.No);
        if (context.FindGuild(srl) is not { } guild)
            return null;
        var reply = new Reply
        {
            ["GUILD_SRL"] = srl,
            ["GUILD_LEVEL"] = guild.Level,
            ["JOIN_STATUS"] = status,
            ["MASTER_GSN"] = guild.MasterGsn,
            ["SEASON_ID"] = membership.SeasonId,
            ["DONATION_POINT"] = status == GuildJoinStatus.Join ? guild.Members[context.Player.Gsn].Contribution : 0,
        };
        // The lobby's siege mark goes once the member has stormed today's castle.
        if (status == GuildJoinStatus.Join)
            reply["SIEGE_PLAY_COUNT"] = context.Player.State<GuildSieges.SiegeRecord>().PlayCount(context.Today);
        return reply;
    }

    /// <summary>A guild as lists, searches and the lobby show it ("GUILD_INFO", the entries of "GUILD_LIST").</summary>
    public static Reply Info(RequestContext context, long srl, Guild guild)
    {
        var master = context.Store.FindPlayer(guild.MasterGsn);
        return new Reply
        {
            ["SRL"] = srl,
            ["NAME"] = guild.Name,
            ["LEVEL"] = guild.Level,
            ["EXP"] = guild.Exp,
            ["RANK"] = RankOf(context, srl),
            ["JOIN_TYPE"] = guild.JoinType,
            ["JOIN_CONDITION"] = guild.JoinCondition,
            ["MASTER_GSN"] = guild.MasterGsn,
            ["MASTER_NAME"] = master?.Profile.Name ?? "",
            ["MEMBER_COUNT"] = guild.Members.Count,
            ["MAX_MEMBER_COUNT"] = context.MaxMembersOf(guild),
            ["INTRO_MSG"] = MadeUpGuilds.WordsOf(context, guild, "intro", guild.Intro),
            ["NOTICE"] = MadeUpGuilds.WordsOf(context, guild, "notice", guild.Notice),
            ["NOTICE_POPUP"] = guild.NoticePopup,
            ["EMBLEM_INDEX"] = guild.Emblem.Shape,
        }.With(Emblem(guild.Emblem));
    }

    /// <summary>The guild's place among all guilds by experience, from 1; 0 for one that is not ranked.</summary>
    public static int RankOf(RequestContext context, long srl) =>
        (context.Store.RankOf<Guild>(nameof(Guild.Exp), srl) ?? -1) + 1;

    public static Reply Emblem(GuildEmblem emblem) =>
        new()
        {
            ["EMBLEM_SHAPE"] = emblem.Shape,
            ["EMBLEM_BG_COLOR"] = emblem.BgColor,
            ["EMBLEM_SHAPE_COLOR"] = emblem.ShapeColor,
        };

    /// <summary>An entry of "GUILD_JOIN_REQUEST_LIST".</summary>
    public static Reply Applicant(RequestContext context, Player player, DateTimeOffset since) =>
        new Reply
        {
            ["GSN"] = player.Gsn,
            ["NAME"] = player.Profile.Name,
            ["LEVEL"] = context.LevelOf(player).Level,
            ["LAST_LOGIN_TIME"] = context.LastSeen(player),
            ["REG_DATE"] = since,
        }.With(Team(player));

    /// <summary>An entry of "GUILD_MEMBER_LIST", or "MASTER_INFO".</summary>
    public static Reply Member(RequestContext context, Player player, GuildMember member) =>
        new Reply
        {
            ["GSN"] = player.Gsn,
            ["NAME"] = player.Profile.Name,
            ["LEVEL"] = context.LevelOf(player).Level,
            ["GRADE"] = member.Grade,
            ["CONTRIBUTIVENESS"] = member.Contribution,
            ["WEEK_CONTRIBUTIVENESS"] = member.WeekContributionIn(GuildRanking.WeekStart(context.Now)),
            ["DONATION_POINT"] = member.Contribution,
            ["SCORE"] = TodaysSiegeScore(context, player),
            ["FRIEND_STATE"] = FriendStateOf(context, player),
            ["REG_DATE"] = member.Joined,
            ["LAST_LOGIN_TIME"] = context.LastSeen(player),
        }.With(Team(player));

    private static int TodaysSiegeScore(RequestContext context, Player player) =>
        player.State<GuildSieges.SiegeRecord>().Latest.GetValueOrDefault((int)context.Today.DayOfWeek) is { } score
        && score.Date == context.Today
            ? score.Score
            : 0;

    private static Reply Team(Player player) =>
        new()
        {
            ["LEADER_CHARACTER_ID"] = player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE) is [var leader, ..]
                ? leader.Id
                : 0,
            ["TEAM_POWER"] = player.Profile.TeamPower,
        };

    /// <summary>
    /// The caller's friendship with the member, as the praise panel's friend button reads it: 0 for the member's request,
    /// which the button opens the friend screen's requests to answer; 1 for the caller's own, which the row marks; 2 for
    /// friends; -1 for none. The friend list's numbers have the two requests the other way round.
    /// </summary>
    private static int FriendStateOf(RequestContext context, Player player) =>
        Friends.FriendHandlers.Answered(context).Bonds.GetValueOrDefault(player.Gsn)?.Standing switch
        {
            Friends.Friendships.Standing.WasAsked => 0,
            Friends.Friendships.Standing.Asked => 1,
            Friends.Friendships.Standing.Friends => 2,
            _ => -1,
        };
}
