/*
 * Answers the client's requests about a hero's board. Each handler first opens the board through
 * BoardGossip, which refuses an id that is not a line's first and lets the made-up players catch
 * up with the clock, so even a read can change the board. The handlers that change something then
 * make their checks, and touch the notes or ratings only once these have passed. Writing and
 * rating need the hero in the player's book; voting does not.
 */
namespace Carom.Server.Rating;

/// <summary>The hero rating board: pages of notes in three orders, writing, removing, voting and star ratings.</summary>
internal static class RatingHandlers
{
    public const int PageSize = 10;

    /// <summary>
    /// The wait between two ratings of one hero by one account. The board counts whole minutes and opens its star box
    /// again only in the 61st, so the hour here never refuses a rating that the board lets through.
    /// </summary>
    public static readonly TimeSpan RatingRest = TimeSpan.FromMinutes(60);

    /// <summary>
    /// These are the values that sortmethod takes in a request; its Range runs from Newest to Mine,
    /// so the three must stay consecutive.
    /// </summary>
    private const int Newest = 1;
    private const int MostLoved = 2;
    private const int Mine = 3;
    private const int Love = 1;

    [Handles("getCharacterUserRepute")]
    private static Reply Read(
        RequestContext context,
        [Range(1, int.MaxValue)] int character_id,
        [Range(0, 1000)] int page,
        [Range(Newest, Mine)] int sortmethod
    )
    {
        var board = BoardGossip.Open(context, character_id);
        // Pages count from 0, and one note beyond the page is taken: page 1 skips 10 and gives up
        // to 11, so an eleventh shows that more follow. That note comes again as the first of the
        // next page.
        var notes = Ordered(board, sortmethod, context.Player.Gsn).Skip(page * PageSize).Take(PageSize + 1);
        return new()
        {
            ["CHARACTER_BOARD"] = notes.Select(note => Record(context, note)).ToList(),
            ["CHARACTER_RATE"] = new List<Reply> { Rate(board) },
        };
    }

    [Handles("addCharacterUserRepute")]
    private static Reply Write(RequestContext context, [Range(1, int.MaxValue)] int character_id, string repute)
    {
        // Blank ends count for nothing, so a note of spaces alone is refused though the board's own count passes it.
        var note = repute.Trim();
        // Both limits are allowed lengths themselves.
        Refuse.If(
            note.Length < context.Balance["hero_rate_note_min"] || note.Length > context.Balance["hero_rate_note_max"],
            ErrorCode.BadNoteLength
        );
        var board = BoardGossip.Open(context, character_id);
        Refuse.Unless(BoardGossip.HasCollected(context, context.Player, character_id), ErrorCode.NotInBook);

        // The state belongs to the player and not to the board, so a note on one hero delays the
        // next on any other. Last starts at MinValue, which lets a first note through.
        var writing = context.Player.State<BoardWriting>();
        Refuse.If(
            context.Now - writing.Last <= TimeSpan.FromSeconds(context.Balance["hero_rapute_sec"]),
            ErrorCode.TooEarlyToWrite
        );
        // Set only after the last check, so a refused attempt does not restart the wait.
        writing.Last = context.Now;
        board.Notes.Add(
            new()
            {
                Serial = BoardGossip.NextSerial(context),
                Gsn = context.Player.Gsn,
                Text = note,
                Written = context.Now,
            }
        );
        return new() { ["RESULT"] = "OK" };
    }

    [Handles("removeCharacterUserRepute")]
    private static Reply Remove(RequestContext context, [Range(1, int.MaxValue)] int character_id, int recordsrl)
    {
        var board = BoardGossip.Open(context, character_id);
        var note = board.Note(recordsrl);
        Refuse.Unless(note.Gsn == context.Player.Gsn, ErrorCode.NotYourNote);
        // The writer's Last stays as it was, so removing a note does not shorten the wait for the
        // next.
        board.Notes.Remove(note);
        return new() { ["RESULT"] = "OK" };
    }

    [Handles("setCharacterUserReputeLove")]
    private static Reply Vote(
        RequestContext context,
        [Range(1, int.MaxValue)] int character_id,
        int recordsrl,
        [Range(0, Love)] int lovehate
    )
    {
        var board = BoardGossip.Open(context, character_id);
        var note = board.Note(recordsrl);
        var gsn = context.Player.Gsn;
        Refuse.If(note.Gsn == gsn, ErrorCode.OwnNote);
        Refuse.If(note.Voters.Contains(gsn), ErrorCode.AlreadyVoted);
        // Count also enters the account among the note's voters, which is what refuses a second
        // vote; a vote cannot be changed from love to hate.
        BoardGossip.Count(note, gsn, lovehate == Love);
        return new()
        {
            ["CHARACTER_BOARD_SRL"] = note.Serial,
            ["CHARACTER_ID"] = character_id,
            ["LOVEORHATE"] = lovehate,
        };
    }

    [Handles("setCharacterUserRate")]
    private static Reply Rate(RequestContext context, [Range(1, int.MaxValue)] int character_id, [Range(1, 5)] int rate)
    {
        var board = BoardGossip.Open(context, character_id);
        Refuse.Unless(BoardGossip.HasCollected(context, context.Player, character_id), ErrorCode.NotInBook);
        var gsn = context.Player.Gsn;
        // An account without a rating here passes at once; a rating exactly 60 minutes old is
        // still refused.
        Refuse.If(
            board.Ratings.TryGetValue(gsn, out var last) && context.Now - last.Given <= RatingRest,
            ErrorCode.TooEarlyToRate
        );
        // Replaces the account's earlier rating, so RATE_COUNT counts accounts: after 3 and then 5
        // stars from one player, the sum holds only the 5.
        board.Ratings[gsn] = new(rate, context.Now);
        return new Reply { ["CHARACTER_ID"] = character_id }.With(Rate(board));
    }

    private static Reply Rate(HeroBoard board) =>
        new() { ["RATE_SUM"] = board.RateSum, ["RATE_COUNT"] = board.Ratings.Count };

    /// <summary>
    /// Each order settles ties by serial, so that notes keep their places from page to page. With 5
    /// loves and 2 hates a note scores 4, level with one of 4 loves and no hates, which goes first
    /// for having fewer hates.
    /// </summary>
    private static IEnumerable<BoardNote> Ordered(HeroBoard board, int order, long gsn) =>
        order switch
        {
            MostLoved => board
                .Notes.OrderByDescending(note => note.Score)
                .ThenBy(note => note.Hate)
                .ThenBy(note => note.Serial),
            Mine => board.Notes.Where(note => note.Gsn == gsn).OrderByDescending(note => note.Serial),
            _ => board.Notes.OrderByDescending(note => note.Written).ThenByDescending(note => note.Serial),
        };

    private static Reply Record(RequestContext context, BoardNote note)
    {
        // A note can outlast its writer's account; it is then shown with an empty name, no
        // experience and its text as stored. Only made-up players' notes are put into the reader's
        // language.
        var writer = context.Store.FindPlayer(note.Gsn)?.Profile;
        return new()
        {
            ["SRL"] = note.Serial,
            ["GSN"] = note.Gsn,
            ["NAME"] = writer?.Name ?? "",
            ["EXP"] = writer?.Exp ?? 0,
            ["LOVE"] = note.Love,
            ["HATE"] = note.Hate,
            ["NOTE"] = writer?.IsMadeUp == true ? BoardGossip.WordsOf(context, note.Text) : note.Text,
        };
    }
}
