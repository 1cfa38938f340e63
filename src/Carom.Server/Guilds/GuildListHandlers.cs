namespace Carom.Server.Guilds;

/// <summary>The guilds as a player outside one sees them: the list, the search, and founding a new one.</summary>
internal static class GuildListHandlers
{
    public const int PageSize = 50;
    public const int MaxNameLength = 9;
    public const int EmblemShapes = 20;

    /// <summary>The level of a new account, the least a join condition can sensibly ask.</summary>
    private const int FirstAccountLevel = 1;

    [Handles("getguildTotalCount")]
    private static Reply Count(RequestContext context) =>
        new() { ["TOTAL_COUNT"] = context.Store.Count<Guild>(nameof(Guild.Exp)) };

    /// <summary>A page of the guilds by experience; the first page after losing a guild also tells why, once.</summary>
    [Handles("getGuildList")]
    private static Reply List(RequestContext context, [Range(1, 100)] int page)
    {
        MadeUpGuilds.Settle(context);
        var reply = new Reply
        {
            ["GUILD_LIST"] = context
                .Store.Top<Guild>(nameof(Guild.Exp), PageSize, (page - 1) * PageSize)
                .Select(entry => GuildRecords.Info(context, entry.Id, entry.Document))
                .ToList(),
        };
        var membership = context.Player.State<Membership>();
        if (membership.Alarm != GuildAlarm.None)
            (reply["GUILD_ALRAM"], membership.Alarm) = (membership.Alarm, GuildAlarm.None);
        return reply;
    }

    [Handles("searchGuild")]
    private static Reply Search(RequestContext context, string guildName)
    {
        MadeUpGuilds.Settle(context);
        var found = context.Store.Where<Guild>(nameof(Guild.NameKey), Profile.KeyOf(guildName.Trim()));
        return found is [var (srl, guild), ..] ? new() { ["GUILD_INFO"] = GuildRecords.Info(context, srl, guild) } : [];
    }

    [Handles("checkDuplicateGuild")]
    private static Reply CheckName(RequestContext context, string guildName)
    {
        CheckNewName(context, guildName);
        return new() { ["RESULT"] = "OK" };
    }

    /// <summary>Founding costs silver, needs a level, and takes back the founder's request to join another guild.</summary>
    [Handles("createGuild")]
    private static Reply Create(
        RequestContext context,
        string guildName,
        GuildJoinType guildType,
        int emblemIndex,
        string emblemBgColor,
        string emblemShapeColor
    )
    {
        // No feature lock: the guild list opens from the boost popup for any player; founding asks only its level.
        var player = context.Player;
        Refuse.If(context.FindGuild(player.State<Membership>().GuildSrl) is not null, ErrorCode.AlreadyInGuild);
        Refuse.If(context.LevelOf(player).Level < context.Balance["guildgenerate_level"], ErrorCode.TooLowToFoundGuild);
        CheckNewName(context, guildName);
        var emblem = GuildEmblem.Read(emblemIndex, emblemBgColor, emblemShapeColor);
        var cost = context.Balance["guildgenerate_costs"];
        player.Wallet.Spend(Currency.Silver, cost);

        var srl = context.Store.NextSerial(Guilds.SerialName);
        var guild = context.Store.Put(
            srl,
            new Guild
            {
                Name = guildName,
                JoinType = guildType,
                // Every account starts at level 1, so a new guild asks for no more than that until its master says.
                JoinCondition = FirstAccountLevel,
                Emblem = emblem,
                Founded = context.Now,
            }
        );
        context.Enrol(srl, guild, player, GuildGrade.Master);
        return new() { ["GUILD_SRL"] = srl, ["COST"] = cost };
    }

    private static void CheckNewName(RequestContext context, string name)
    {
        Refuse.Unless(
            name.Length <= MaxNameLength && SignInHandlers.IsAllowed(context, name),
            ErrorCode.GuildNameNotAllowed
        );
        Refuse.If(context.FindGuildNamed(name) is not null, ErrorCode.GuildNameTaken);
    }
}
