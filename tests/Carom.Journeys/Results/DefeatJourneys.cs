/*
 * Plays lost battles through to what follows them: a revival, the result and its advice, a retry
 * or a retreat. The tests run as journeys that tap the screens as a player would, or call the
 * battle's UI manager directly where a particular reply or order of choices is wanted. Holdings
 * are set up at login or during play, and outcomes are read from what the screen shows, the
 * client's mirror in User, the marks in Parameters and the server's own state.
 */
using Carom.Game.Social;
using Carom.Server.Battles;
using Carom.Server.Players;
using static Carom.Journeys.ResultSteps;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class DefeatJourneys
{
    private static UserDB User => UserDB.instance;
    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;

    /// <summary>
    /// A revival takes a stone if there is one and 30 crystals if not: one stone ends as 0 stones
    /// and 100 crystals, no stone as 0 and 100 - 30 = 70.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(0, 70)]
    public void OneRevivalAndThenTheResultAndTheAdvice(int stones, int crystalsLeft) =>
        Journey.Run(
            (stones, crystalsLeft),
            (game, purse) =>
            {
                game.LogIn(account =>
                    (account.Player.Wallet[Currency.ResurrectionStone], account.Player.Wallet[Currency.Crystal]) = (
                        purse.stones,
                        100
                    )
                );
                game.EnterStage();
                game.LoseBattle();
                game.WaitForButton("AuxiliaryTroops");
                game.Wait(1.6f);
                // Each row's pictures by its stones: under one name the second row's hid the first's.
                game.Screenshot($"defeat-panel-{purse.stones}");
                game.Tap("AuxiliaryTroops");
                game.Wait(0.5f);
                game.Screenshot($"defeat-question-{purse.stones}");
                game.Tap("SubmitButton");
                game.WaitUntil(() => !game.Battle.isEndGame && game.Heroes.Count == 3, 30);
                // The start button may or may not come up after a revival, so its absence for 5 s
                // is no failure.
                if (game.TryWaitUntil(() => game.CanTap("ReadyComplete"), 5))
                    game.PressStart();
                game.WaitForAim();
                Assert.Equal((0, purse.crystalsLeft), (User.resurrection_stone, User.crystal));

                // The second defeat must reach the result with no tap on a revival offer in
                // between.
                game.LoseBattle();
                game.WaitForButton("RewardResultButton/OkButton");
                game.Wait(0.5f);
                game.Screenshot($"result-defeat-{purse.stones}");
                game.Tap("RewardResultButton/OkButton");
                game.Wait(0.5f);
                game.Screenshot($"result-advice-{purse.stones}");
                game.Tap("LoseResultButton/CloseButton");
                game.WaitForScene(SceneNames.MainMenu);
                // Two defeats were played, yet the streak is 1: the one that the revival undid
                // does not count.
                Assert.Equal(1, User.losingStreak);
            }
        );

    [Fact]
    public void ARetryReportsTheDefeatAndTheMapAttacksAgain() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            game.EnterStage();
            game.LoseBattle();
            game.OnServer(account => account.Context.ApOf(account.Player).Amount = 3);
            game.Confirm("DefeatUI/AnchorCenter/Panel/RetryButton");
            game.WaitForScene(SceneNames.PvE);
            game.OnServer(account => Assert.Null(account.Player.State<BattleSlot>().Battle));

            // Nothing is tapped to get here: the map goes on to the choice of a friend by itself,
            // and by then the retry's mark must be gone.
            game.WaitFor<RentalFriendCharacterUI>();
            Assert.False(Parameters.HasKey("DefeatRetry"));
        });

    /// <summary>
    /// Both modes end in the lobby, but only PvE leaves the mark there.
    /// </summary>
    [Theory]
    [InlineData((int)GameMode.PvE, true)]
    [InlineData((int)GameMode.AdventSingle, false)]
    public void AReplyWithoutApRetriesOnThePlayersOwnAndMarksOnlyScreensThatAsk(int mode, bool isMarked) =>
        Journey.Run(
            (mode, isMarked),
            (game, test) =>
            {
                game.LogIn();
                game.OpenBattle(FirstStage);
                (game.Battle.battleSetupInfo.gameMode, User.ap) = ((GameMode)test.mode, 3);
                // Handing the handler an empty reply leaves the 3 AP set above as all that the
                // retry can go by.
                game.Battle.battleUIManager.DefeatRetryResult([], "");
                game.WaitForScene(SceneNames.MainMenu);
                Assert.Equal(test.isMarked, Parameters.HasKey("DefeatRetry"));
            }
        );

    [Fact]
    public void ALostBaseOffersNoRevival() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.EnterStage();
            // The reason is set before the defeat is declared, as it decides which panel opens:
            // here DestroyDefeat, which has no revival button to tap.
            game.Battle.defeatReason = BattleController.BattleDefeatReason.DestroyMainMapObject;
            game.Battle.battleUIManager.DefeatGame();
            game.Wait(0.5f);
            game.Screenshot("defeat-base");
            Assert.False(game.CanTap("AuxiliaryTroops"));
            game.Tap("DestroyDefeat/AnchorCenter/Panel/Retreat");
            game.WaitForButton("RewardResultButton/OkButton");
        });

    [Fact]
    public void ALabyrinthRetryReportsOnceAndShowsTheResult() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.PlaceLabyrinthParty());
            game.OpenLabyrinth();
            game.EnterLabyrinthBattle(1);
            game.LoseBattle();
            var screen = game.Battle.battleUIManager;
            // Retry and retreat are called with no frame between them, so the second comes before
            // the first can be answered. A streak of 1 at the end shows that the defeat was
            // counted once.
            screen.DefeatRetry();
            screen.DefeatRetreat();
            game.WaitForButton("RewardResultButton/OkButton");
            game.Wait(0.5f);

            Assert.True(game.Shows(Localization.Localize("GAMERESULT_LABYRINTH_DEFEAT").Split('\n')[0]));
            Assert.Null(SceneObject.FindFirst<UIPopup>());
            Assert.Equal(1, User.losingStreak);
        });
}
