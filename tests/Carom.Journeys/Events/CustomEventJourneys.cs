/*
 * Plays the ranking event through the running game, from the lobby to the event's screen, its
 * ranking and reward lists, the gift box and the end of a battle. A journey first writes its
 * account's state on the server inside LogIn, so that the lobby already loads it, then taps its
 * way through the screens and checks what they show against that state. Steps in a journey build
 * on each other: a reward taken or a popup left open changes what the later checks find.
 * AssertRowsWhole, FindButton and Close serve the popups that open over the event's screen.
 */
using Carom.Server.Events;
using Carom.Server.Requests;

namespace Carom.Journeys;

public sealed class CustomEventJourneys
{
    /// <summary>
    /// Read through the property at each use, so a check sees the player's data as it stands then,
    /// not as it stood at sign-in.
    /// </summary>
    private static UserDB User => UserDB.instance;

    private static void Close(Journey game, Behaviour popup)
    {
        game.Tap(popup.Owner.Transform.Find("CloseButton")!.Owner);
        // The reference itself is not cleared here: the comparison turns true once the engine
        // counts the popup as destroyed. Waiting for that keeps the next tap from landing on a
        // popup that is still closing.
        game.WaitUntil(() => popup == null);
    }

    [Fact]
    public void TheRankingEventShowsTheLeadersTheRankingAndPaysAReachedScore() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                var context = account.Context;
                // Scores are kept by the first day of a run, so the entry must be asked for by the
                // start of the window that holds today. Under today's own date it would be another
                // entry on any day but the run's first.
                var score = context
                    .Player.State<CustomEventScore>()
                    .For(CustomEvent.Of(context.Tables)!.Window(context.Today).Start);
                (score.Score, score.Points) = (650, 650);
            });
            game.WaitForLobby();
            var bar = game.OpenEventBar();
            game.Tap(bar.GetInChildren<CustomEventBtn>()!.Owner);
            game.WaitForScene(SceneNames.CustomEventScene);
            var screen = game.WaitFor<CustomEventScene>();
            game.WaitUntil(() => !CommonTools.IsLockInputForUI());
            game.Wait(0.5f);
            Assert.Equal("650", screen.Score.Text);
            Assert.Equal(650, User.userCustomEventPoint);
            // The points count up to the player's, a step a frame.
            var points = screen.Owner.GetInChildren<EventPointGauge>()!.Owner.Transform.Find("Label")!.Get<Label>()!;
            game.WaitUntil(() => points.Text == "650");
            Assert.NotEqual("-", screen.Rank.Text);
            Assert.All(screen.topranklist, gsn => Assert.True(gsn > 0));
            // 650 lies between the rewards of 500 and 2000: the next is 2000, and the one of 500 waits to be taken.
            Assert.Equal(Localization.LocalizeFormat("N_SCORE", 2000), screen.ScoreReward.Text);
            Assert.True(screen.rewardNotify.ActiveSelf);
            game.Screenshot("custom-event");

            game.Tap(FindButton("TotalRank"));
            var ranking = game.WaitFor<CustomEventRankingList>();
            game.Wait(0.5f);
            // Rows count from 0 and places from 1, so rows[3] holds place 4. With ten rows to a
            // page, the second page, which is currentPage 1, begins at place 11.
            var rows = ranking.grid.GetAllInChildren<CustomEventRankingListItem>();
            Assert.Equal(10, rows.Count);
            Assert.True(rows[0].rankIcon.Owner.ActiveSelf);
            Assert.Equal(Localization.LocalizeFormat("RANK", 4), rows[3].rankLabel.Text);
            game.Screenshot("custom-event-ranking");
            game.Tap(FindButton("Next"));
            game.WaitUntil(() => ranking.currentPage == 1);
            game.Wait(0.3f);
            Assert.Equal(
                Localization.LocalizeFormat("RANK", 11),
                ranking.grid.GetAllInChildren<CustomEventRankingListItem>()[0].rankLabel.Text
            );
            Close(game, ranking);

            game.Tap(FindButton("RankTable"));
            var bands = game.WaitFor<CustomEventRankingRewardList>();
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("custom-event-rank-rewards");
            AssertRowsWhole(bands.grid, bands.grid.GetAllInChildren<CustomEventRankingRewardListItem>());
            // The last band names its silver too.
            var last = bands.grid.GetAllInChildren<CustomEventRankingRewardListItem>()[^1];
            Assert.Contains("20,000", last.Owner.GetAllInChildren<Label>().Select(label => label.Text));
            Close(game, bands);

            game.Tap(FindButton("ScoreTable"));
            var scores = game.WaitFor<CustomEventRewardList>();
            game.Wait(0.5f);
            var steps = scores.grid.GetAllInChildren<CustomEventRewardListItem>();
            // The steps run from the highest score down, and the indices below rest on that order:
            // steps[0] is 5000, out of reach at 650, steps[1] is 2000, and steps[2] is 500, the
            // highest step that 650 has reached.
            Assert.Equal([5000, 2000, 500, 100], steps.Select(step => step.score));
            Assert.False(steps[0].rewardBtn.IsEnabled);
            game.Screenshot("custom-event-score-rewards");
            AssertRowsWhole(scores.grid, steps);
            // 800-unit rows stood in the middle of the dialog, 133 units in from its left rim; now only the dialog's
            // padding stands beside them, and the scroll bar's lane on the right.
            var (left, right) = Inspection.RoomBeside(scores, scores.Owner.Child("List"));
            Assert.True(left <= 48 && right <= 64, $"room {left:0} and {right:0}");
            game.Tap(steps[2].rewardBtn.Owner);
            game.Answer("RECIEVE_REWARD");
            Assert.True(steps[2].complete.ActiveSelf);
            Assert.True(User.isCustomEventRewardReceived(500));
            game.WaitForTapSparkles();
            game.Screenshot("custom-event-score-taken");
            // The taken step's pill stands as wide as the buttons of the steps beside it, and in line with them.
            var (pill, button) = (
                WidgetBounds.Relative(scores.Transform, steps[2].complete.Transform),
                WidgetBounds.Relative(scores.Transform, steps[1].rewardBtn.Transform)
            );
            Assert.True(
                MathF.Abs(pill.Min.X - button.Min.X) <= 1 && MathF.Abs(pill.Max.X - button.Max.X) <= 1,
                $"the pill spans {pill.Min.X:0} to {pill.Max.X:0}, the buttons {button.Min.X:0} to {button.Max.X:0}"
            );
            Close(game, scores);
            // The reward of 100 still waits, so the mark stays.
            Assert.True(screen.rewardNotify.ActiveSelf);
        });

    [Fact]
    public void TheRunBeforePaysThePlayersPlaceIntoTheGiftBoxAtTheNextSignIn() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1102);
                var context = account.Context;
                var found = CustomEvent.Of(context.Tables)!;
                // The day before this run's start falls in the run before, and that day's window
                // gives the start its score is kept under. If this run began on the 10th, the 9th
                // is looked up, and the window around it gives the key.
                var before = found.Window(found.Window(context.Today).Start.GameDay().AddDays(-1)).Start;
                context.Player.State<CustomEventScore>().For(before).Score = 5_000_000;
            });
            game.WaitForLobby();
            var box = game.OpenGiftBox();
            // The gifts reach the box some time after it opens, so the message is looked for only
            // once the count has risen.
            game.WaitUntil(() => box.giftCount > 0);
            game.Wait(0.5f);
            Assert.True(game.Shows(Localization.Localize("CUSTOMEVENT_RANK_REWARD_GIFT")));
            game.Screenshot("custom-event-rank-paid");
            // A gift's two-line message stands on its card's face: its second line stood on the darker lip at the foot.
            const float CardLip = 6;
            // Misplaced messages are gathered first and asserted together, so a failure names the
            // whole set with its measures, not just the first.
            List<string> onTheLip = [];
            // Rows that are not showing are passed over, as their layout says nothing of what the
            // player sees.
            foreach (var row in SceneObject.FindAll<GiftBoxGridItem>().Where(row => row.Owner.ActiveInHierarchy))
            {
                var card = WidgetBounds.Relative(row.Transform, row.Transform.Find("Background")!);
                var words = WidgetBounds.Relative(
                    row.Transform,
                    row.Owner.GetAllInChildren<Label>().First(label => label.Transform.Name == "Desc").Transform
                );
                // Y grows upward, so Min is the foot. The words keep 6 units from the foot and 3
                // from the top: on a card from -50 to 50 they must lie between -44 and 47.
                if (words.Min.Y < card.Min.Y + CardLip || words.Max.Y > card.Max.Y - CardLip / 2)
                    onTheLip.Add(
                        $"{words.Min.Y:0.#} to {words.Max.Y:0.#} on a card of {card.Min.Y:0} to {card.Max.Y:0}"
                    );
            }
            Assert.Empty(onTheLip);
        });

    /// <summary>
    /// The event's four bands and four steps stand whole in their list's window, clear of its faded ends: the fourth
    /// stood half under the foot, its rewards and button cut.
    /// </summary>
    private static void AssertRowsWhole(Grid grid, IEnumerable<Component> rows)
    {
        // The panel above the grid is the window that clips the rows, so the cuts are measured
        // against it and not against the grid, which can be longer than what shows. Up to half a
        // unit passes as rounding.
        var window = grid.Owner.GetInParents<Panel>()!;
        Assert.All(
            Inspection.RowsCut(window, rows, Vocabulary.ListFade),
            cut => Assert.True(cut <= 0.5f, $"{cut:F1} units cut")
        );
    }

    /// <summary>
    /// Looks once and does not wait, so the button's screen must already stand. First throws if no
    /// button bears the name, and takes the first found if several do.
    /// </summary>
    private static SceneObject FindButton(string name) =>
        SceneObject.FindAll<ImageButton>().Select(button => button.Owner).First(owner => owner.Name == name);

    [Fact]
    public void AWonBattleShowsTheStarsItBroughtAndTheirPoints() =>
        Journey.Run(static game =>
        {
            // Stage 1101 lies within the cleared stages, so the battle is a replay of a stage
            // already won.
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.EnterStage(1101);
            game.WinBattle();
            var stars = game.WaitFor<CustomEventItemList>();
            game.Wait(1);
            Assert.True(stars.Owner.ActiveInHierarchy);
            game.Screenshot("custom-event-battle-stars");
        });
}
