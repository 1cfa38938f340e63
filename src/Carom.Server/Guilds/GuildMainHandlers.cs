/*
 * Answers requests about one guild: its members' lobby, the card shown for a guild by serial, and
 * the settings and emblem that its master reads and changes. The lobby, settings and emblem
 * handlers go through OwnGuild, which refuses callers outside the guild or below the grade asked
 * for, while the card needs no membership. Guild records come from GuildRecords, so the lobby and
 * the card show a guild in the same shape. Opening the lobby also changes the caller's Membership,
 * because its one-time news is marked as seen there.
 */
namespace Carom.Server.Guilds;

/// <summary>The lobby of a member, a guild's public card, and the master's settings and emblem.</summary>
internal static class GuildMainHandlers
{
    /// <summary>
    /// A constant because attributes name it, and attribute arguments must be known at compile
    /// time.
    /// </summary>
    public const string MainInfo = "getGuildMainInfo";
    public const int MaxTextLength = 100;

    /// <summary>The lobby's information. Other guild features add their sections with <c>[AddsTo(MainInfo)]</c>.</summary>
    [Handles(MainInfo, OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Lobby(RequestContext context)
    {
        MadeUpGuilds.Settle(context);
        var (srl, guild, me) = context.OwnGuild();
        var membership = context.Player.State<Membership>();
        var reply = new Reply
        {
            ["GUILD_INFO"] = GuildRecords.Info(context, srl, guild),
            ["JOIN_REQUEST_COUNT"] = me.Grade == GuildGrade.Master ? guild.Applicants.Count : 0,
            ["NEW_GUILD_MASTER"] = membership.IsNewMaster,
        };
        // Cleared after the reply has copied it, so the promotion is told once; clearing it
        // earlier would always send false.
        membership.IsNewMaster = false;
        // This also moves SeenLevel up to the guild's level: a member who last saw level 3 of a
        // guild now at 5 gets 3 and 5 here, and nothing on the next visit.
        return reply.With(GuildProgress.LevelUpSince(context, guild));
    }

    [Handles("getGuildInfo")]
    private static Reply Info(RequestContext context, long guildSrl) =>
        new()
        {
            ["GUILD_INFO"] = GuildRecords.Info(
                context,
                guildSrl,
                context.FindGuild(guildSrl).OrRefuse(ErrorCode.NoSuchGuild)
            ),
        };

    [Handles("getGuildConifg", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Settings(RequestContext context, long guildSrl)
    {
        // The grade is checked before the serial, so an ordinary member who names another guild is
        // refused with GuildGradeTooLow, not NotInGuild.
        var guild = context.OwnGuild(guildSrl, GuildGrade.Master).Guild;
        return new()
        {
            ["GUILD_CONFIG"] = new Reply
            {
                ["JOIN_TYPE"] = guild.JoinType,
                ["JOIN_CONDITION"] = guild.JoinCondition,
                ["NOTICE"] = guild.Notice,
                ["INTRO_MSG"] = guild.Intro,
                ["NOTICE_POPUP"] = guild.NoticePopup,
            },
        };
    }

    /// <summary>
    /// All five settings are replaced together, so a request that leaves out the notice or the
    /// intro blanks the stored one.
    /// </summary>
    [Handles("configGuild", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Configure(
        RequestContext context,
        long guildSrl,
        GuildJoinType joinType,
        int joinCondition,
        bool noticePopup,
        string notice = "",
        string intro = ""
    )
    {
        var guild = context.OwnGuild(guildSrl, GuildGrade.Master).Guild;
        // Both texts are checked before anything is assigned, so a refusal leaves every setting as
        // it was. Each has its own limit: 100 characters pass, 101 do not.
        Refuse.Unless(IsAllowedText(context, notice) && IsAllowedText(context, intro), ErrorCode.GuildTextNotAllowed);
        (guild.JoinType, guild.JoinCondition, guild.Notice, guild.Intro, guild.NoticePopup) = (
            joinType,
            joinCondition,
            notice,
            intro,
            noticePopup
        );
        return new() { ["RESULT"] = "OK" };
    }

    [Handles("setGuildEmblem", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply SetEmblem(
        RequestContext context,
        long guildSrl,
        int emblemIndex,
        string emblemBgColor,
        string emblemShapeColor
    )
    {
        var guild = context.OwnGuild(guildSrl, GuildGrade.Master).Guild;
        guild.Emblem = GuildEmblem.Read(emblemIndex, emblemBgColor, emblemShapeColor);
        // Answers from the stored emblem, with the same three fields that a guild's full record
        // carries.
        return GuildRecords.Emblem(guild.Emblem);
    }

    /// <summary>A notice or introduction: one line, not too long, and free of the words that names may not hold.</summary>
    private static bool IsAllowedText(RequestContext context, string text) =>
        text.Length <= MaxTextLength
        && !text.Any(char.IsControl)
        && !context
            .Tables["Curses"]
            .Any(row => row.Has("character") && text.Contains(row["character"], StringComparison.OrdinalIgnoreCase));
}
