/*
 * Covers the board of notes, votes and star ratings that each hero line has, as a signed-in guest
 * and the made-up players use it. Page, Write and Vote send the requests, and other checks read
 * the stored HeroBoard directly. Made-up players act when a board is read after the clock has
 * moved, so tests read a board, advance the clock and read it again. The guest's book is given one
 * hero of the tested line first, because writing a note requires having had the hero.
 */
using Carom.Server.Rating;

namespace Carom.Server.Tests;

public sealed class RatingTests : IDisposable
{
    private const int Line = 259;

    // A line that many made-up players have collected, so that their notes fill more than a page.
    private const int WellKnownLine = 156;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public RatingTests()
    {
        client = server.SignInGuest();
        // Without this entry the guest's notes would fail with NotInBook, as they do for the
        // second guest in the ownership test.
        client.Arrange(context => context.Player.Roster.Book[2594] = false);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Pages count from 0. As the tests use them, order 1 puts the newest note first, 2 sorts by
    /// votes and 3 gives the caller's own notes.
    /// </summary>
    private JsonArray Page(int page, int order, int line = Line) =>
        client.Post(
            "getCharacterUserRepute",
            new
            {
                character_id = line,
                page,
                sortmethod = order,
            }
        )["CHARACTER_BOARD"]!.AsArray();

    /// <summary>
    /// Turns the null of a successful request into 0, so a test can compare the outcome with one
    /// number.
    /// </summary>
    private int Write(string note) =>
        client.ErrorOf("addCharacterUserRepute", new { character_id = Line, repute = note }) ?? 0;

    [Fact]
    public void MadeUpPlayersFillTheBoardAndPagesShowWhetherMoreFollow()
    {
        var first = Page(0, 2, WellKnownLine);
        // A page shows ten notes, and an eleventh entry is sent when more follow. It is left out
        // of the score check below by Take(10).
        Assert.Equal(11, first.Count);
        Assert.All(first, note => Assert.False(string.IsNullOrEmpty((string?)note!["NAME"])));
        // A vote against weighs half as much as one in favour: 10 for and 4 against give 10 - 4 *
        // 0.5 = 8.
        var scores = first.Take(10).Select(note => (int)note!["LOVE"]! - (int)note["HATE"]! * 0.5).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.True(Page(1, 2, WellKnownLine).Count <= 10);

        // They go on acting as the server's clock moves: within a day the board has new notes, votes or ratings.
        var before = client.Post(
            "getCharacterUserRepute",
            new
            {
                character_id = Line,
                page = 0,
                sortmethod = 1,
            }
        );
        server.Clock.Now += TimeSpan.FromDays(1);
        var after = client.Post(
            "getCharacterUserRepute",
            new
            {
                character_id = Line,
                page = 0,
                sortmethod = 1,
            }
        );
        Assert.NotEqual(before.ToJsonString(), after.ToJsonString());
    }

    [Fact]
    public void MadeUpPlayersWriteAndRateOnlyTheHeroesTheyHaveCollected()
    {
        // The first read sets the board going, and the second lets the made-up players act for the
        // two days between, so there are notes and ratings to examine.
        Page(0, 1);
        server.Clock.Now += TimeSpan.FromDays(2);
        Page(0, 1);

        server.Running.World.Run(context =>
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var board = context.Store.Find<HeroBoard>(Line)!;
            // A player counts as having collected the line when any hero in their book belongs to
            // it, whether or not that hero is still on the team.
            bool Collected(long gsn) =>
                context.Store.FindPlayer(gsn)!.Roster.Book.Keys.Any(id => catalog.LineOf(id) == Line);
            Assert.NotEmpty(board.Notes);
            Assert.NotEmpty(board.Ratings);
            Assert.All(board.Notes, note => Assert.True(Collected(note.Gsn), $"{note.Gsn} wrote"));
            Assert.All(board.Ratings.Keys, gsn => Assert.True(Collected(gsn), $"{gsn} rated"));
            // Anyone may vote, as a player who never had the hero may.
            Assert.Contains(board.Notes.SelectMany(note => note.Voters), gsn => !Collected(gsn));
        });
    }

    /// <summary>
    /// Made-up players keep a book of the heroes they once had beside their team, so the board of the line that fewest
    /// made-up teams hold has notes from more players than those; a world whose made-up players kept only their teams is
    /// given the books once, and keeps their teams.
    /// </summary>
    [Fact]
    public void TheBoardOfARarelyFieldedLineHasNotesFromThoseWhoOnceHadIt()
    {
        var (rare, fielding, teams) = (0, 0, "");
        // Puts each made-up player's hero ids into one text, in store order, so that the teams
        // before and after the restart compare with a single equality.
        string Teams(RequestContext context) =>
            string.Join(
                ';',
                Crowd(context).Select(player => string.Join(',', player.Roster.Characters.Select(hero => hero.Id)))
            );
        server.Running.World.Run(context =>
        {
            var catalog = context.Tables.Get<CharacterCatalog>();
            var crowd = Crowd(context);
            int Fielding(int line) =>
                crowd.Count(player => player.Roster.Characters.Any(hero => catalog.LineOf(hero.Id) == line));
            // Picks the line that the fewest made-up teams field. There the gap between those who
            // field it and those who once had it shows best; on a tie MinBy takes the first row.
            rare = context
                .Tables["CharacterInfo"]
                .Where(row => row["race"] != "Monster" && row.Int("character_id") % 10 == 5)
                .Select(row => row.Int("character_original_id"))
                .MinBy(Fielding);
            fielding = Fielding(rare);
            // As an older world kept them: a book of the team alone, and no mark that the books were given.
            foreach (var player in crowd)
            {
                var team = player.Roster.Characters.Select(hero => hero.Id).ToHashSet();
                foreach (var id in player.Roster.Book.Keys.Where(id => !team.Contains(id)).ToList())
                    player.Roster.Book.Remove(id);
            }
            // Clearing the mark makes the restarted server fill the books again. With the mark
            // still set, the trimmed books would stay as they are and the board would lack the
            // extra writers.
            context.Store.Shared<Population.MadeUpBooks>().Filled = false;
            teams = Teams(context);
        });
        // The restart keeps the stored world, so the emptied books and the cleared mark are what
        // the new run finds; the client signs in again before its request.
        server.Restart();

        server
            .SignIn(client.Gsn)
            .Post(
                "getCharacterUserRepute",
                new
                {
                    character_id = rare,
                    page = 0,
                    sortmethod = 1,
                }
            );
        // Read after the request above, since it is reading the board that brings the made-up
        // players' notes onto it.
        var writers = server.Running.World.Run(context => context.Store.Find<HeroBoard>(rare)!.Notes.Count);
        Assert.True(writers > fielding, $"{writers} notes on line {rare}, which {fielding} made-up teams hold");
        Assert.Equal(teams, server.Running.World.Run(Teams));

        static List<Player> Crowd(RequestContext context) =>
            context
                .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
                .ConvertAll(entry => context.Store.FindPlayer(entry.Id)!);
    }

    [Fact]
    public void EveryStretchOfTheClockBringsTheMadeUpPlayersATurnHoweverOftenTheBoardIsRead()
    {
        Page(0, 1);
        var opened = server.Clock.Now;
        DateTimeOffset Stirred()
        {
            var at = DateTimeOffset.MinValue;
            // Reads the stored time up to which the made-up players have had their turns, without
            // requesting the board, so that looking does not itself give them another turn.
            client.Arrange(context => at = context.Store.Find<HeroBoard>(Line)!.Stirred);
            return at;
        }

        // Three reads a stretch and a half apart: four whole stretches have passed, and half of one counts on.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // The reads fall at 1.5, 3 and 4.5 stretches after opening, and the turns reach 1, 3
            // and 4. Dropping the half left over at the first read would end at 3 and starve a
            // board that is read often.
            server.Clock.Now += BoardGossip.Stretch * 1.5;
            Page(0, 1);
        }
        Assert.Equal(opened + BoardGossip.Stretch * 4, Stirred());

        // After a gap of three days the mark moves right up to the present, and no remainder of a
        // stretch is carried over.
        server.Clock.Now += TimeSpan.FromDays(3);
        Page(0, 1);
        Assert.Equal(server.Clock.Now, Stirred());
    }

    [Fact]
    public void NotesKeepTheirRulesAndTheirOwner()
    {
        // Two characters are too few and 121 too many. Neither refusal starts the wait between
        // notes, as the valid note that follows is accepted at once.
        Assert.Equal(ErrorCode.BadNoteLength, Write("no"));
        Assert.Equal(ErrorCode.BadNoteLength, Write(new string('a', 121)));
        Assert.Equal(0, Write("  My own little note  "));
        Assert.Equal(ErrorCode.TooEarlyToWrite, Write("And a second one"));

        // Single also proves that the refused second note was not stored. The text comes back
        // without its outer spaces, and order 1 must list the same note first.
        var mine = Assert.Single(Page(0, 3))!;
        Assert.Equal(("My own little note", client.Gsn), ((string?)mine["NOTE"], (long)mine["GSN"]!));
        Assert.Equal(Page(0, 1)[0]!["SRL"]!.ToJsonString(), mine["SRL"]!.ToJsonString());
        var serial = (int)mine["SRL"]!;
        Assert.Equal(ErrorCode.OwnNote, Vote(serial, 1));

        // A second guest whose book lacks the line: removal is refused because the note belongs to
        // someone else, and writing because the hero was never theirs.
        var other = server.SignInGuest();
        Assert.Equal(
            ErrorCode.NotYourNote,
            other.ErrorOf("removeCharacterUserRepute", new { character_id = Line, recordsrl = serial })
        );
        Assert.Equal(
            ErrorCode.NotInBook,
            other.ErrorOf("addCharacterUserRepute", new { character_id = Line, repute = "Never met them" })
        );
        Assert.Equal(
            "OK",
            (string?)client.Post("removeCharacterUserRepute", new { character_id = Line, recordsrl = serial })["RESULT"]
        );
        // Once removed, the note is gone from its owner's list, and a vote on its serial now fails
        // as unknown and no longer as the owner's own.
        Assert.Empty(Page(0, 3));
        Assert.Equal(ErrorCode.NoSuchNote, Vote(serial, 1));
        Assert.Equal(
            ErrorCode.MalformedRequest,
            client.ErrorOf(
                "getCharacterUserRepute",
                new
                {
                    character_id = 2594,
                    page = 0,
                    sortmethod = 1,
                }
            )
        );
    }

    [Fact]
    public void AnAccountVotesOncePerNote()
    {
        var note = Page(0, 1)[0]!;
        var serial = (int)note["SRL"]!;
        // A lovehate of 0 is a vote against and raises HATE by one. The second try votes the other
        // way and is still refused, so an account cannot switch sides.
        var reply = client.Post(
            "setCharacterUserReputeLove",
            new
            {
                character_id = Line,
                recordsrl = serial,
                lovehate = 0,
            }
        );
        Assert.Equal(
            (serial, Line, 0),
            ((int)reply["CHARACTER_BOARD_SRL"]!, (int)reply["CHARACTER_ID"]!, (int)reply["LOVEORHATE"]!)
        );
        Assert.Equal(ErrorCode.AlreadyVoted, Vote(serial, 1));
        // Looked up by serial and not by position, because the note's place on the page is not
        // what this test relies on.
        var counted = Page(0, 1).First(entry => (int)entry!["SRL"]! == serial)!;
        Assert.Equal((int)note["HATE"]! + 1, (int)counted["HATE"]!);
    }

    [Fact]
    public void RatingsSumPerAccountWithAnHourBetween()
    {
        var board = client.Post(
            "getCharacterUserRepute",
            new
            {
                character_id = Line,
                page = 0,
                sortmethod = 2,
            }
        );
        var (sum, count) = (
            (int)board["CHARACTER_RATE"]![0]!["RATE_SUM"]!,
            (int)board["CHARACTER_RATE"]![0]!["RATE_COUNT"]!
        );

        // A first rating adds its stars to the sum and one to the count: with 40 from 10 ratings,
        // 5 stars give 45 from 11.
        var rated = client.Post("setCharacterUserRate", new { character_id = Line, rate = 5 });
        Assert.Equal(
            (Line, sum + 5, count + 1),
            ((int)rated["CHARACTER_ID"]!, (int)rated["RATE_SUM"]!, (int)rated["RATE_COUNT"]!)
        );
        // Exactly sixty minutes is still too early; the rating is accepted at sixty-one, so the
        // wait must be exceeded and not just reached.
        server.Clock.Now += TimeSpan.FromMinutes(60);
        Assert.Equal(
            ErrorCode.TooEarlyToRate,
            client.ErrorOf("setCharacterUserRate", new { character_id = Line, rate = 1 })
        );

        // The next rating replaces the account's last one; the made-up players may have rated meanwhile.
        server.Clock.Now += TimeSpan.FromMinutes(1);
        rated = client.Post("setCharacterUserRate", new { character_id = Line, rate = 1 });
        var (stars, stored) = (0, 0);
        // Compares the reply with the stored sum and not with a value worked out from the first
        // read, since other ratings may have entered it in the past hour.
        client.Arrange(context =>
        {
            var saved = context.Store.Find<HeroBoard>(Line)!;
            (stars, stored) = (saved.Ratings[client.Gsn].Stars, saved.RateSum);
        });
        Assert.Equal((1, stored), (stars, (int)rated["RATE_SUM"]!));
        // Six lies above the highest rating. The request fails as malformed and not as too early,
        // although the account rated a moment ago.
        Assert.Equal(
            ErrorCode.MalformedRequest,
            client.ErrorOf("setCharacterUserRate", new { character_id = Line, rate = 6 })
        );
    }

    /// <summary>
    /// Sends a vote as the first guest and gives 0 on success. The serial must belong to a note on
    /// Line, as the board is fixed here.
    /// </summary>
    private int Vote(int serial, int lovehate) =>
        client.ErrorOf(
            "setCharacterUserReputeLove",
            new
            {
                character_id = Line,
                recordsrl = serial,
                lovehate,
            }
        ) ?? 0;
}
