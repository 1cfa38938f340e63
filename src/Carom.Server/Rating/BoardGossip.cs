namespace Carom.Server.Rating;

/// <summary>
/// The made-up players on the hero boards. A board that nobody has opened yet starts with their notes and ratings; after
/// that, each stretch of the server's clock that passes brings one more note, vote or rating from one of them. As for a
/// real player, only one whose book holds the hero writes or rates; anyone votes.
/// </summary>
internal static class BoardGossip
{
    public static readonly TimeSpan Stretch = TimeSpan.FromHours(2);

    private const string Remarks = "BoardRemark";
    private const string Note = "note";
    private const int FirstNotes = 14;
    private const int FirstRatings = 24;
    private const int MostStretches = 24;
    private static readonly TimeSpan FirstSpread = TimeSpan.FromDays(3);

    /// <summary>The board of a hero line, brought up to the server's clock; an id that is no line's first refuses.</summary>
    public static HeroBoard Open(RequestContext context, int line)
    {
        Refuse.Unless(
            context.Tables["CharacterInfo"].Any(row => row.Int("character_original_id") == line),
            ErrorCode.MalformedRequest
        );
        var board = context.Store.Find<HeroBoard>(line);
        if (board is null)
        {
            board = context.Store.Put(line, new HeroBoard { Stirred = context.Now });
            Seed(context, board, line);
        }
        Stir(context, board, line);
        return board;
    }

    /// <summary>A made-up player's note in the reader's language, found by the remark it was written from.</summary>
    public static string WordsOf(RequestContext context, string text) =>
        context.Tables[Remarks].FirstOrDefault(row => row[Note] == text) is { } row ? context.Words(row, Note) : text;

    public static int NextSerial(RequestContext context) => (int)context.Store.NextSerial("board note");

    public static void Count(BoardNote note, long voter, bool love)
    {
        note.Voters.Add(voter);
        if (love)
            note.Love++;
        else
            note.Hate++;
    }

    private static void Seed(RequestContext context, HeroBoard board, int line)
    {
        var random = context.CrowdRandom;
        var crowd = Crowd(context);
        var collectors = crowd.Where(gsn => HasCollected(context, gsn, line)).ToList();
        foreach (var (index, writer) in collectors.OrderBy(_ => random.Next()).Take(FirstNotes).Index())
        {
            var note = Write(context, board, writer, context.Now - FirstSpread * (index + 1) / FirstNotes);
            foreach (var voter in crowd.Where(gsn => gsn != writer && random.Next(3) == 0))
                Count(note, voter, random.Next(4) != 0);
        }
        foreach (var rater in collectors.OrderBy(_ => random.Next()).Take(FirstRatings))
            board.Ratings[rater] = new(Stars(random), context.Now - FirstSpread);
    }

    private static void Stir(RequestContext context, HeroBoard board, int line)
    {
        var crowd = Crowd(context);
        var stretches = (int)Math.Min((context.Now - board.Stirred) / Stretch, MostStretches);
        for (var step = 1; step <= stretches && crowd.Count > 0; step++)
            Act(context, board, line, crowd[context.CrowdRandom.Next(crowd.Count)], board.Stirred + Stretch * step);
        // The part of a stretch that has not passed yet counts towards the next; a board left long starts afresh.
        board.Stirred = stretches == MostStretches ? context.Now : board.Stirred + Stretch * stretches;
    }

    private static void Act(RequestContext context, HeroBoard board, int line, long player, DateTimeOffset when)
    {
        var random = context.CrowdRandom;
        var open = board.Notes.Where(note => note.Gsn != player && !note.Voters.Contains(player)).ToList();
        switch (random.Next(3))
        {
            case 0 when board.Notes.TrueForAll(note => note.Gsn != player) && HasCollected(context, player, line):
                Write(context, board, player, when);
                break;
            case 1 when !board.Ratings.ContainsKey(player) && HasCollected(context, player, line):
                board.Ratings[player] = new(Stars(random), when);
                break;
            default:
                if (open.Count > 0)
                    Count(open[random.Next(open.Count)], player, random.Next(4) != 0);
                break;
        }
    }

    private static BoardNote Write(RequestContext context, HeroBoard board, long writer, DateTimeOffset when)
    {
        var remarks = context.Tables[Remarks];
        var note = new BoardNote
        {
            Serial = NextSerial(context),
            Gsn = writer,
            Text = remarks[context.CrowdRandom.Next(remarks.Count)][Note],
            Written = when,
        };
        board.Notes.Add(note);
        return note;
    }

    private static int Stars(Random random) =>
        random.Next(10) switch
        {
            0 => 2,
            < 4 => 3,
            < 8 => 4,
            _ => 5,
        };

    /// <summary>Whether an account's book holds any grade of the hero line.</summary>
    public static bool HasCollected(RequestContext context, Player player, int line)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        return player.Roster.Book.Keys.Any(id => catalog.LineOf(id) == line);
    }

    private static bool HasCollected(RequestContext context, long gsn, int line) =>
        context.Store.FindPlayer(gsn) is { } player && HasCollected(context, player, line);

    private static List<long> Crowd(RequestContext context) =>
        context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true).ConvertAll(entry => entry.Id);
}
