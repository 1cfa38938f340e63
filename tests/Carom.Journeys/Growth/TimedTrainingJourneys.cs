/*
 * Follows timed training from its start to the level it brings, and checks the state screen's
 * layout when nobody trains. The first journey is two steps run in order by Journey.Run: one
 * starts the training, the other logs in again and finishes it. Locals do not reach from one step
 * to the next, so the hero's serial travels in game.Notes. Time is moved by advancing game.Clock
 * rather than by waiting, and results are compared between the client's UserDB and the server's
 * account. The second journey opens the empty screen at two window sizes.
 */
using Carom.Server.Growth;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>Training a hero over time: the countdown, a relaunch that keeps it, and the level it brings at its end.</summary>
public sealed class TimedTrainingJourneys
{
    private const int Marlo = 1070;
    private const int GrandGlimmer = 15723;

    /// <summary>
    /// Looked up afresh on each use, because the journey leaves this scene and loads it again, and
    /// a kept reference would point at the old one.
    /// </summary>
    private static UnitTrainingStateScene State => SceneObject.FindFirst<UnitTrainingStateScene>()!;

    [Fact]
    public void TrainOverTimeWatchTheCountdownRelaunchAndSeeTheLevelRise() =>
        Journey.Run([
            game =>
            {
                long serial = 0;
                game.LogIn(account =>
                {
                    var hero = account.GiveHero(Marlo, level: 2);
                    serial = hero.Serial;
                    account.Player.Teams.Arrange(0, [hero]);
                    account.GiveHero(GrandGlimmer);
                    // Pays for the training; the drop in silver is asserted once it has started.
                    account.Give(GiftType.SILVER, 50_000);
                });
                game.OpenFromHero(HeroScreens.Training, SceneNames.UnitTrainingScene);
                game.Tap("AutoButton");
                var screen = SceneObject.FindFirst<UnitTrainingScene>()!;
                game.WaitForTapSparkles();
                game.Screenshot("training-timed-button");
                // Read just before the training is confirmed, so the later comparison measures
                // this purchase.
                var silver = UserDB.instance.silver;

                game.Tap(screen.timedTrainingButton);
                game.Answer("UNITTRAININGSCENE_MSG09");
                game.WaitForScene(SceneNames.UnitTrainingStateScene);
                // The scene can be loaded while requests are still under way, so its items are
                // read only once the network is idle.
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                game.Wait(0.5f);
                var item = State.items[0];
                var before = item.timeLabel.Text;
                // The wildcard stands where the remaining time goes, so the wording is checked but
                // not the exact time. The text itself is kept to show, two seconds later, that the
                // countdown moves.
                Assert.Matches(TextPattern.Of("TRAINING_STATE_LEFT", ".+"), before);
                // The gain stops at the hero's highest level.
                game.OnServer(account =>
                    Assert.Equal($"EXP +{account.Player.State<TimedTrainings>().Running[0].Exp:n0}", item.expLabel.Text)
                );
                Assert.True(UserDB.instance.silver < silver);
                Assert.True(UserDB.instance.HasTrainingCharacter(serial));
                game.Wait(2);
                Assert.NotEqual(before, item.timeLabel.Text);
                game.Screenshot("training-state-counting");
                // Starting must not grant the level early: the server still holds level 2 while
                // the time runs.
                game.OnServer(account => Assert.Equal(2, LevelOf(account, serial)));
                game.Notes["serial"] = serial;
            },
            game =>
            {
                // The note holds a boxed long, so it must be unboxed as long; a cast straight to
                // int would throw.
                var serial = (long)game.Notes["serial"];
                game.LogIn();
                // Checked right after login, before the state screen is opened, so the training
                // must be known from the login alone.
                Assert.True(UserDB.instance.HasTrainingCharacter(serial));
                game.Screenshot("training-lobby-tile");
                // In a wide window and in a tablet's, the tile stands clear of the pedlar's button beside the lobby's
                // tiles and of the quest panel.
                foreach (var (width, height) in ((int, int)[])[(1024, 768), (1280, 720)])
                {
                    game.Resize(width, height);
                    game.Step(3);
                    if (width == 1024)
                        game.Screenshot("training-lobby-tile-tablet");
                    // Areas are taken again after each resize, since the layout may move. The tile
                    // and both neighbours are measured in the same viewport terms, which makes
                    // them comparable, and a missing area fails the step.
                    var tile = Secretary.ViewportArea(game.WaitForObject("_2_TrainingUnit").Transform)!.Value;
                    Assert.All(
                        [game.WaitForObject("RandomShopBtn").Transform, game.WaitForObject("QuestInfoPanel").Transform],
                        other => Assert.False(Secretary.Overlap(tile, Secretary.ViewportArea(other)!.Value), other.Name)
                    );
                }
                // The rest of the journey runs at the window's usual size.
                game.ResizeBack();
                game.Tap("_2_TrainingUnit");
                game.WaitForScene(SceneNames.UnitTrainingStateScene);
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                // The mark must be off before the clock moves; otherwise the wait for it further
                // down would pass without any training having ended.
                Assert.False(State.items[0].completeMark.ActiveSelf);
                // Taken before the clock moves, as the base that the finished level must exceed.
                var level = UserDB.instance.GetUserOwnedCharacter(serial)!.level;

                // The period passes on the server's clock; the next look finds the hero trained.
                game.Clock.Advance(TimeSpan.FromMinutes(UnitSlotHelper.GetTrainingTime((int)serial)));
                game.Tap("MenuBackButton");
                game.WaitForScene(SceneNames.MainMenu);
                game.WaitForLobby();
                // Leaving and coming back loads the state screen anew, now past the end of the
                // period.
                game.Tap("_2_TrainingUnit");
                game.WaitForScene(SceneNames.UnitTrainingStateScene);
                game.WaitUntil(() => State.items[0].completeMark.ActiveSelf);
                game.Wait(0.5f);
                game.Screenshot("training-state-complete");
                var after = UserDB.instance.GetUserOwnedCharacter(serial)!.level;
                Assert.True(after > level);
                // At its top, its book page is marked as the server's is, and the first-mastery gift is waiting.
                var trained = UserDB.instance.GetUserOwnedCharacter(serial)!;
                // The training carries the hero from level 2 to its highest level, which the book
                // and gift checks below depend on.
                Assert.Equal(trained.characterInfo.max_level, after);
                game.OnServer(account => Assert.True(account.Player.Roster.Book[trained.characterID]));
                Assert.True(UserDB.instance.GetUserCharacterIllustBook(trained.characterID)!.isMaxLevel);
                Assert.True(UserDB.instance.newGift);
                Assert.Equal(Localization.Localize("TRAINING_STATE_COMPLETE"), State.items[0].timeLabel.Text);
                // The hero no longer counts as training although the screen still shows its
                // finished item, so the two are checked separately.
                Assert.False(UserDB.instance.HasTrainingCharacter(serial));
                // The client's new level must be the server's too, not just a figure shown on
                // screen.
                game.OnServer(account => Assert.Equal(after, LevelOf(account, serial)));

                // Collected, the hero leaves the lobby's training tile behind it.
                game.Back();
                game.WaitForLobby();
                Assert.False(game.CanTap("_2_TrainingUnit"));
            },
        ]);

    /// <summary>
    /// Runs once in a wide window and once in a tablet's shape. The size is passed through
    /// Journey.Run as an argument because the static lambda cannot capture the parameters.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void WithNoHeroInTrainingTheNoticeStandsClearOfTheFreePlaces(int width, int height) =>
        Journey.Run(
            (width, height),
            static (game, size) =>
            {
                game.LogIn();
                game.Resize(size.width, size.height);
                // The scene is loaded directly, as the lobby's training tile is the way in only
                // while a hero trains. The resize comes first, so the screen is laid out at the
                // size under test.
                SceneMgr.instance.LoadLevel(SceneNames.UnitTrainingStateScene);
                game.WaitForScene(SceneNames.UnitTrainingStateScene);
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                game.Wait(0.5f);
                var notice = Secretary.ViewportArea(State.emptyNotice.Transform);
                // A notice without an area on screen fails here, before its value is used for the
                // overlaps.
                Assert.NotNull(notice);
                Assert.All(
                    State.items,
                    place =>
                        Assert.False(
                            Secretary.Overlap(notice.Value, Secretary.ViewportArea(place.Transform)!.Value),
                            $"the notice lies over {place.Owner.Name}"
                        )
                );
                game.Screenshot($"training-state-empty-{size.width}");
            }
        );

    /// <summary>
    /// The level is worked out by the server's character catalog from the roster's hero, giving a
    /// figure independent of what the client shows.
    /// </summary>
    private static int LevelOf(SavedAccount account, long serial) =>
        account.Context.Tables.Get<CharacterCatalog>().LevelOf(account.Player.Roster.Get(serial));
}
