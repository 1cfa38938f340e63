namespace Carom.Server.Chat;

/// <summary>
/// The made-up players on the chat channels. A room that somebody opens for the first time starts with a few of their
/// lines; after that, each stretch of the server's clock that passes brings one more, now and then the news of a great
/// find, and a whisper to one is answered.
/// </summary>
internal static class MadeUpChatter
{
    public static readonly TimeSpan Stretch = TimeSpan.FromMinutes(3);

    private const string Remarks = "ChatRemark";
    private const string Replies = "ChatReply";
    private const string Greetings = "ChatRoomGreeting";
    private const string Note = "note";
    private const int FirstLines = 3;
    private const int MostLines = 5;

    /// <summary>One line in this many is a great find rather than a remark.</summary>
    private const int FindOdds = 6;

    /// <summary>Says in the room what the made-up players have said since the last look.</summary>
    public static void CatchUp(RequestContext context, long room)
    {
        var log = context.Hub.Chat;
        var first = log.IsEmpty(ChannelKind.Chat, room);
        var since = log.ChatterSince(room, context.Now);
        var due = (int)Math.Min((context.Now - since) / Stretch, MostLines);
        var lines = first ? Math.Max(due, FirstLines) : due;
        if (lines == 0 || Crowd(context) is not { Count: > 0 } crowd)
            return;
        for (var line = 0; line < lines; line++)
        {
            var speaker = crowd[context.CrowdRandom.Next(crowd.Count)];
            if (context.CrowdRandom.Next(FindOdds) == 0 && ChatFinds.AnyGreatHero(context) is > 0 and var hero)
                ChatFinds.TellHero(context, room, speaker.Gsn, speaker.Profile.Name, hero);
            else
                ChatLineHandlers.Say(
                    context,
                    room,
                    speaker.Gsn,
                    speaker.Profile.Name,
                    context.Tables.Words(Remark(context, room), Note)
                );
        }
        log.ChatterUntil(room, due == 0 ? context.Now : since + due * Stretch);
    }

    /// <summary>The made-up player's answer to a whisper, in the language of the player who whispered.</summary>
    public static string Reply(RequestContext context) => context.Words(Pick(context, Replies), Note);

    /// <summary>What a made-up player says on taking a seat in a multiplayer room, for everyone there.</summary>
    public static Translated Greeting(RequestContext context) => context.Tables.Words(Pick(context, Greetings), Note);

    /// <summary>A remark other than the one the room heard last, so that no two speakers echo each other.</summary>
    private static TableRow Remark(RequestContext context, long room)
    {
        var rows = context.Tables[Remarks];
        var last = context.Hub.Chat.LastRemark(room);
        // Drawn from the others: the draw skips over the last one's row.
        var skip = last >= 0 && rows.Count > 1;
        var row = context.CrowdRandom.Next(skip ? rows.Count - 1 : rows.Count);
        if (skip && row >= last)
            row++;
        context.Hub.Chat.Remarked(room, row);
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
