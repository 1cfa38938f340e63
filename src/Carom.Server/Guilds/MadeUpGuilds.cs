namespace Carom.Server.Guilds;

/// <summary>
/// The guilds of made-up players, from the table MadeUpGuild. On the server's clock they answer the applications sent to
/// them, and free made-up players apply to the guilds of real ones.
/// </summary>
internal static class MadeUpGuilds
{
    private const string Table = "MadeUpGuild";

    /// <summary>How long a made-up guild takes to answer an application.</summary>
    internal static readonly TimeSpan AnswerDelay = TimeSpan.FromMinutes(1);

    /// <summary>How long a guild that takes members on its master's word waits between made-up applicants.</summary>
    internal static readonly TimeSpan ApplicantInterval = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How long a guild that takes members at once waits between made-up players who join it, from its founding on:
    /// slow enough that its places do not fill before the player's friends have seen it.
    /// </summary>
    internal static readonly TimeSpan JoinerInterval = TimeSpan.FromHours(1);

    [AtStartup(Order = 1)]
    private static void AddMissing(RequestContext context)
    {
        // The guilds stand from the start that met their table, and nothing dissolves one whose members are all made up.
        if (context.HasRunFor(nameof(AddMissing) + " guilds", Table, MadeUpPlayers.Table) || !context.Tables.Has(Table))
            return;
        foreach (var row in context.Tables[Table])
        {
            // Every start meets the guilds made already: their members are looked up only for a guild still to make.
            if (context.FindGuildNamed(row["name"]) is not null)
                continue;
            var members = row["members"].Split('|').Select(context.FindPlayerNamed).ToList();
            if (members is not [{ } master, ..])
                continue;
            var srl = context.Store.NextSerial(Guilds.SerialName);
            var guild = context.Store.Put(
                srl,
                new Guild
                {
                    Name = row["name"],
                    Level = row.Int("level"),
                    Exp = row.Int("exp"),
                    JoinType = (GuildJoinType)row.Int("join_type"),
                    JoinCondition = row.Int("join_condition"),
                    Emblem = new()
                    {
                        Shape = row.Int("shape"),
                        BgColor = row["bg_color"],
                        ShapeColor = row["shape_color"],
                    },
                    Intro = row["intro"],
                    Notice = row["notice"],
                    Founded = context.Now,
                    IsMadeUp = true,
                }
            );
            context.Enrol(srl, guild, master, GuildGrade.Master, announced: false);
            foreach (var member in members.Skip(1).OfType<Player>())
                if (member.State<Membership>().GuildSrl == 0)
                    context.Enrol(srl, guild, member, announced: false);
        }
    }

    /// <summary>
    /// A guild's words as a player reads them: a made-up guild's introduction or notice in the player's language while
    /// it is still the one its table row gave it; any other guild's as its master wrote it.
    /// </summary>
    public static string WordsOf(RequestContext context, Guild guild, string column, string written) =>
        guild.IsMadeUp
        && context.Tables.Has(Table)
        && context.Tables[Table].FirstOrDefault(row => row["name"] == guild.Name) is { } row
        && row[column] == written
            ? context.Words(row, column)
            : written;

    /// <summary>
    /// Whether the guild answers its applications by itself: a made-up guild, or a player's guild that its master
    /// handed to a made-up member.
    /// </summary>
    private static bool AnswersByItself(RequestContext context, Guild guild) =>
        guild.IsMadeUp || context.Store.FindPlayer(guild.MasterGsn)?.Profile.IsMadeUp == true;

    /// <summary>
    /// How the guild answers: the made-up guild named in the table as its row says, "accept", "reject" or "none"; a
    /// player's guild under a made-up master takes whoever it has room for.
    /// </summary>
    private static string AnswerOf(RequestContext context, Guild guild) =>
        !guild.IsMadeUp ? "accept"
        : context.Tables.Has(Table)
            ? context.Tables[Table].FirstOrDefault(row => row["name"] == guild.Name)?["answer"] ?? "none"
        : "none";

    /// <summary>
    /// Lets time pass for the caller: its application is answered, and its own guild draws applicants for its master to
    /// answer, or, handed to a made-up member, answers those still waiting, as a made-up guild draws none. A guild
    /// that takes members at once has made-up players join it now and then while it has room.
    /// </summary>
    public static void Settle(RequestContext context)
    {
        var membership = context.Player.State<Membership>();
        if (context.FindGuild(membership.RequestedSrl) is { } wanted && AnswersByItself(context, wanted))
            Answer(context, membership.RequestedSrl, wanted, context.Player);
        if (context.FindGuild(membership.GuildSrl) is not { IsMadeUp: false } own)
            return;
        if (own.JoinType == GuildJoinType.Immediately)
            DrawJoiner(context, membership.GuildSrl, own);
        else if (!AnswersByItself(context, own))
            DrawApplicant(context, own);
        else
            foreach (var (applicant, _) in JoinHandlers.Applicants(context, membership.GuildSrl, own))
                Answer(context, membership.GuildSrl, own, applicant);
    }

    private static void Answer(RequestContext context, long srl, Guild guild, Player applicant)
    {
        if (!guild.Applicants.TryGetValue(applicant.Gsn, out var asked) || context.Now < asked + AnswerDelay)
            return;
        switch (AnswerOf(context, guild))
        {
            case "accept" when guild.Members.Count < context.MaxMembersOf(guild):
                context.Enrol(srl, guild, applicant);
                break;
            case "reject":
                context.Withdraw(applicant);
                break;
        }
    }

    private static void DrawApplicant(RequestContext context, Guild guild)
    {
        if (guild.JoinType != GuildJoinType.Admission || guild.Applicants.Count > 0)
            return;
        if (context.Now < guild.MadeUpApplied + ApplicantInterval)
            return;
        if (FreeMadeUpPlayer(context, guild) is not { } applicant)
            return;
        guild.MadeUpApplied = context.Now;
        guild.Applicants[applicant.Gsn] = context.Now;
        applicant.State<Membership>().RequestedSrl = context.Player.State<Membership>().GuildSrl;
    }

    private static void DrawJoiner(RequestContext context, long srl, Guild guild)
    {
        var last = guild.MadeUpApplied > guild.Founded ? guild.MadeUpApplied : guild.Founded;
        if (context.Now < last + JoinerInterval || guild.Members.Count >= context.MaxMembersOf(guild))
            return;
        // One who came by since the last chance, so that its member row shows it in the game about when it joined.
        if (FreeMadeUpPlayer(context, guild, seenWithin: JoinerInterval) is not { } joiner)
            return;
        guild.MadeUpApplied = context.Now;
        context.Enrol(srl, guild, joiner);
    }

    /// <summary>
    /// A made-up player in no guild and asking none, who meets the guild's condition, and was last seen within the
    /// time given when one is.
    /// </summary>
    private static Player? FreeMadeUpPlayer(RequestContext context, Guild guild, TimeSpan? seenWithin = null) =>
        context
            .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
            .Select(entry => new Player(context.Store, entry.Id))
            .Where(other =>
                other.State<Membership>() is { GuildSrl: 0, RequestedSrl: 0 }
                && context.LevelOf(other).Level >= guild.JoinCondition
                && (seenWithin is not { } within || context.Now - context.LastSeen(other) <= within)
            )
            .OrderBy(_ => context.CrowdRandom.Next())
            .FirstOrDefault();
}
