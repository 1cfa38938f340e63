namespace Carom.Server.Chat;

/// <summary>
/// The made-up players on the chat channels and in their guilds' rooms. A room that somebody opens for the first time
/// starts with a few of their lines; after that, each stretch of the server's clock that passes brings one more, on
/// a channel now and then the news of a great find, and a whisper to one is answered.
/// </summary>
internal static class MadeUpChatter
{
    public static readonly TimeSpan Stretch = TimeSpan.FromMinutes(3);

    /// <summary>A guild of a dozen speaks less than a channel of everyone.</summary>
    public static readonly TimeSpan GuildStretch = TimeSpan.FromMinutes(20);

    private const string Remarks = "ChatRemark";
    private const string GuildRemarks = "GuildChatRemark";
    private const string Replies = "ChatReply";
    private const string Greetings = "ChatRoomGreeting";
    private const string Welcomes = "ChatRoomWelcome";
    private const string Note = "note";
    private const int MostLines = 5;

    /// <summary>
    /// A room hears none of its last this many remarks again: people do not say what somebody said a minute ago, word
    /// for word.
    /// </summary>
    public const int FreshRemarks = 4;

    /// <summary>One line in this many is a great find rather than a remark.</summary>
    private const int FindOdds = 6;

    /// <summary>What the made-up players say in one kind of room, and how often.</summary>
    private sealed record Room(ChannelKind Kind, string Remarks, TimeSpan Stretch, int FirstLines, bool TellsFinds);

    private static readonly Room Channel = new(ChannelKind.Chat, Remarks, Stretch, FirstLines: 3, TellsFinds: true);
    private static readonly Room Guild = new(
        ChannelKind.Guild,
        GuildRemarks,
        GuildStretch,
        FirstLines: 2,
        TellsFinds: false
    );

    /// <summary>Says in the channel's room what the made-up players have said since the last look.</summary>
    public static void CatchUp(RequestContext context, long room) => CatchUp(context, Channel, room, Crowd(context));

    /// <summary>Says in a guild's room what its made-up members have said since the last look; others have none.</summary>
    public static void CatchUpGuild(RequestContext context, long guild)
    {
        if (context.FindGuild(guild) is not { } found)
            return;
        var members = found
            .Members.Keys.Select(context.Store.FindPlayer)
            .OfType<Player>()
            .Where(member => member.Profile.IsMadeUp)
            .ToList();
        CatchUp(context, Guild, guild, members);
    }

    private static void CatchUp(RequestContext context, Room kind, long room, List<Player> crowd)
    {
        var log = context.Hub.Chat;
        // A room that no made-up player has spoken in yet starts with its first few lines, however soon it is looked at.
        var first = !log.HasChatter(kind.Kind, room);
        var since = log.ChatterSince(kind.Kind, room, context.Now);
        var due = (int)Math.Min((context.Now - since) / kind.Stretch, MostLines);
        var lines = first ? Math.Max(due, kind.FirstLines) : due;
        if (lines == 0 || crowd.Count == 0)
            return;
        Player? last = null;
        for (var line = 0; line < lines; line++)
        {
            var speaker = last = Speaker(context, crowd, last);
            if (
                kind.TellsFinds
                && context.CrowdRandom.Next(FindOdds) == 0
                && ChatFinds.AnyGreatHero(context) is > 0 and var hero
            )
                ChatFinds.TellHero(context, room, speaker.Gsn, speaker.Profile.Name, hero);
            else
                Say(context, kind, room, speaker, context.Tables.Words(Remark(context, kind, room), Note));
        }
        log.ChatterUntil(kind.Kind, room, due == 0 ? context.Now : since + due * kind.Stretch);
    }

    /// <summary>One of the crowd, and not the one who spoke just before when there is anyone else.</summary>
    private static Player Speaker(RequestContext context, List<Player> crowd, Player? last)
    {
        var others = last is null || crowd.Count < 2 ? crowd : crowd.FindAll(player => player.Gsn != last.Gsn);
        return others[context.CrowdRandom.Next(others.Count)];
    }

    private static void Say(RequestContext context, Room kind, long room, Player speaker, Translated line)
    {
        if (kind.Kind == ChannelKind.Guild)
            GuildChat.Say(context, room, speaker.Gsn, speaker.Profile.Name, line);
        else
            ChatLineHandlers.Say(context, room, speaker.Gsn, speaker.Profile.Name, line);
    }

    /// <summary>The made-up player's answer to a whisper, in the language of the player who whispered.</summary>
    public static string Reply(RequestContext context) => context.Words(Pick(context, Replies), Note);

    /// <summary>What a made-up player says on taking a seat in a multiplayer room, for everyone there.</summary>
    public static Translated Greeting(RequestContext context) => context.Tables.Words(Pick(context, Greetings), Note);

    /// <summary>What a made-up player says in its own multiplayer room to a player who has come in.</summary>
    public static Translated Welcome(RequestContext context) => context.Tables.Words(Pick(context, Welcomes), Note);

    /// <summary>A remark other than the last few the room heard, so that no speaker echoes another.</summary>
    private static TableRow Remark(RequestContext context, Room kind, long room)
    {
        var rows = context.Tables[kind.Remarks];
        var heard = context.Hub.Chat.RecentRemarks(kind.Kind, room);
        var fresh = Enumerable.Range(0, rows.Count).Where(row => !heard.Contains(row)).ToList();
        var row =
            fresh.Count == 0 ? context.CrowdRandom.Next(rows.Count) : fresh[context.CrowdRandom.Next(fresh.Count)];
        context.Hub.Chat.Remarked(kind.Kind, room, row, Math.Min(FreshRemarks, rows.Count - 1));
        return rows[row];
    }

    private static TableRow Pick(RequestContext context, string table)
    {
        var rows = context.Tables[table];
        return rows[context.CrowdRandom.Next(rows.Count)];
    }

    private static List<Player> Crowd(RequestContext context) =>
        context
            .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
            .Select(entry => context.Store.FindPlayer(entry.Id))
            .OfType<Player>()
            .ToList();
}
