/*
 * Plays through a hero's rating board as a player would, checking what the screen shows and, for a
 * vote, what the server holds. The long journey is one session whose stages lean on each other: it
 * reads and pages the notes, writes one, votes on another's, rates the hero with stars, then
 * removes the note it wrote. The short journey closes the board while a request is still out. Both
 * open the board from the hero's details, and the long one reads its rows through a helper that
 * looks them up afresh at each call.
 */
namespace Carom.Journeys;

public sealed class RatingJourneys
{
    [Fact]
    public void APlayerReadsWritesVotesAndRatesOnAHerosBoard() => Journey.Run(ReadWriteVoteRate);

    private static void ReadWriteVoteRate(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        game.Tap("Slot1/Touch");
        var details = game.WaitFor<CharacterInfoUI>();
        game.Wait(0.6f);
        game.Tap("BtnRate");
        var board = game.WaitFor<CharacterRate>();
        game.Wait(0.5f);
        // The details' cross stood dimmed beside the board's own.
        Covering.AssertBare(details);
        // The first page holds ten notes, with the row that asks for more after them; the paging
        // step below counts on both.
        Assert.Equal(10, Rows(board).Count);
        Assert.NotNull(board.gridView.Owner.GetInChildren<MoreRateGridItem>());
        // The average on the next line divides by this count, so a board without ratings has to
        // fail here first.
        Assert.True(board.rateCount > 0);
        Assert.Equal($"{board.rateSum * 10 / board.rateCount / 10}", board.firstRateLabel.Text);
        Assert.False(game.Shows(Localization.Localize("REPUTE_NONE")));
        game.Screenshot("rating-board");
        // The three most loved notes carry the word "BEST" as text on their ribbon: the letters were drawn into its art.
        Assert.Equal(3, game.Texts().Count(text => text == Localization.Localize("REPUTE_BEST")));

        var more = board.gridView.Owner.GetInChildren<MoreRateGridItem>()!.Owner.Transform.Find("MoreButton")!.Owner;
        // The condition does the scrolling itself: each check turns the wheel once more, then
        // looks. Being tappable is not enough, since a half-cut button already is, so the row's
        // cut must also be zero.
        game.WaitUntil(
            () =>
            {
                game.TurnWheel(game.ScreenPoint(board.dragPanel.Transform.Parent!.Owner), -3);
                return game.CanTap("MoreButton") && MoreRowCut(board, more) == 0;
            },
            what: "the more button whole in view"
        );
        game.Screenshot("rating-board-more");
        game.Tap(more);
        game.WaitUntil(() => Rows(board).Count > 10);

        // A new note shows first among the newest, and under the player's own.
        game.Tap("CheckBoxA");
        // The order changes apart from the rows arriving, so the wait asks for both before a note
        // is written.
        game.WaitUntil(() => board.currentDisplaytype == CharacterRate.DateOrder && Rows(board).Count > 0);
        game.Tap("ReputeInput");
        game.Type("Carried me through the whole first region.");
        game.Tap("BtnWrite");
        game.Answer("ADD_REPUTE_OK");
        // While the list is empty the lookup gives null, which matches no player number, so the
        // wait goes on until the player's note is on top.
        game.WaitUntil(() => Rows(board).FirstOrDefault().OrNull()?.gsn == UserDB.instance.gsn);
        var mine = Rows(board)[0];
        // A player may remove their own note but not vote on it.
        Assert.True(mine.removeBtn.ActiveSelf && !mine.loveBtn.ActiveSelf);
        game.WaitForTapSparkles();
        game.Screenshot("rating-board-own-note");

        var other = Rows(board).First(row => row.gsn != UserDB.instance.gsn);
        // Taken before the tap, because the row counts the vote itself: a note at 7 must then read
        // 8.
        var love = other.love;
        game.Tap(other.loveBtn);
        game.WaitUntil(() => other.love == love + 1 && other.didLoveHate);
        // One vote covers both buttons: having loved the note, the player is refused a hate as
        // well.
        game.Tap(other.hateBtn);
        game.Answer("ALREADY_LOVED_REPUTE");
        game.OnServer(account =>
            Assert.Contains(
                account.Player.Gsn,
                account
                    .Context.Store.Find<Carom.Server.Rating.HeroBoard>(board.characterOriginalID)!
                    .Note(other.recordSrl)
                    .Voters
            )
        );

        // Opened again, the board does not know of the vote; the server refuses a second one, and the row takes note.
        var voted = other.recordSrl;
        game.Back();
        // The variable still refers to the closed board; the wait ends because a destroyed
        // component compares equal to null.
        game.WaitUntil(() => board == null);
        Covering.AssertWhole(details);
        game.Tap("BtnRate");
        board = game.WaitFor<CharacterRate>();
        game.Tap("CheckBoxA");
        game.WaitUntil(() => Rows(board).Any(row => row.recordSrl == voted));
        // The earlier row went with the closed board, so the note is found again by its record
        // number.
        var again = Rows(board).First(row => row.recordSrl == voted);
        var (loves, hates) = (again.love, again.hate);
        game.Tap(again.loveBtn);
        game.Answer("GAMEERR_62003");
        Assert.True(again.didLoveHate);
        // The refusal marks the row as voted but must leave both counts where they stood.
        Assert.Equal((loves, hates), (again.love, again.hate));

        // The path tells this button, which opens the star box, from the one of the same name that
        // opened the board.
        game.Tap("Hero/BtnRate");
        var box = game.WaitFor<CharacterRateBox>();
        game.Wait(0.4f);
        // Nothing can be sent until a star is chosen.
        Assert.False(box.okBtn.IsEnabled);
        game.Tap("Star4");
        game.Wait(0.2f);
        game.WaitForTapSparkles();
        game.Screenshot("rating-stars");
        var count = board.rateCount;
        game.Tap("OkButton");
        game.WaitUntil(() => box == null);
        Assert.Equal(count + 1, board.rateCount);
        // A second rating of the same hero is answered with an error, and no star box is left
        // open.
        game.Tap("Hero/BtnRate");
        game.Answer("GAMEERR_62004");
        Assert.Null(SceneObject.FindFirst<CharacterRateBox>());

        game.Tap("CheckBoxC");
        // Exactly one row is expected, the note written earlier in this session, so its remove
        // button is the one tapped next.
        game.WaitUntil(() => board.currentDisplaytype == CharacterRate.MineOrder && Rows(board).Count == 1);
        game.Tap(Rows(board)[0].removeBtn);
        game.Answer("REMOVE_REPUTE_CONFIRM");
        game.WaitUntil(() => Rows(board).Count == 0);
        Assert.True(game.Shows(Localization.Localize("REPUTE_NONE_MINE")));
        game.WaitForTapSparkles();
        game.Screenshot("rating-board-mine-removed");
    }

    [Fact]
    public void PagesThatComeAfterTheBoardHasClosedAreLeftAlone() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("Slot1/Touch");
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.6f);
            // The board goes while a page is on the way, as when a battle that ends closes the hero's details.
            foreach (
                var ask in (Action<CharacterRate>[])
                    [board => board.ChangeReputeType(CharacterRate.DateOrder), board => board.OnMoreItem()]
            )
            {
                game.Tap("BtnRate");
                var board = game.WaitFor<CharacterRate>();
                // The board's own first request must be finished, so that the one still out at
                // closing is the one asked for below.
                game.WaitUntil(() => NetworkManager.instance.IsIdle && board.gridView.Transform.ChildCount > 0);
                ask(board);
                board.OnClose();
                // One step lets the closing take effect; the waits after it give the late answer
                // time to arrive with the board gone.
                game.Step();
                Assert.True(board == null);
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                game.Wait(0.5f);
            }
        });

    /// <summary>
    /// How much of the more button's row the list's window cuts off: the picture was taken once the button could be
    /// tapped, cut in half at the list's foot.
    /// </summary>
    private static float MoreRowCut(CharacterRate board, SceneObject more) =>
        Inspection.RowsCut(board.dragPanel.Owner.Get<Panel>()!, [more.Transform.Parent!]).Sum();

    /// <summary>
    /// Rows come in the order of the grid's children, and callers take index 0 as the top note.
    /// Rows whose owner is gone are left out.
    /// </summary>
    private static List<CharacterRateGridItem> Rows(CharacterRate board) =>
        [.. board.gridView.Owner.GetAllInChildren<CharacterRateGridItem>().Where(row => row.Owner != null)];
}
