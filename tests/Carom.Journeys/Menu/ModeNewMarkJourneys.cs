using Carom.Game.Modes;

namespace Carom.Journeys;

/// <summary>The "NEW" mark of a card in the lobby's challenge popup, which lasts until its mode is first opened.</summary>
public sealed class ModeNewMarkJourneys
{
    private const int BothOpen = 4103;

    [Theory]
    [InlineData(Labyrinth.ContentsCode)]
    [InlineData(WeekDungeon.ContentsCode)]
    public void AModeCardIsNewOnlyUntilItsModeIsFirstOpened(string code) =>
        Journey.Run(
            code,
            static (game, code) =>
            {
                game.LogIn(account => account.ClearStagesThrough(BothOpen));
                game.WaitForLobby();
                game.Tap("MenuChallenge");
                game.Wait(0.5f);
                Assert.True(Card(code).isNewMarkOn);

                game.Tap($"GamemodeBtn/{code}");
                if (code == Labyrinth.ContentsCode)
                    game.WaitForLabyrinth();
                else
                {
                    game.WaitForScene(SceneNames.WeekDungeon);
                    game.Wait(1);
                    game.DismissBoxes();
                }
                game.Back();
                var modes = game.WaitForLobby().pvpGameModeSelectPanel;
                game.WaitUntil(() => modes.ActiveSelf);
                game.Wait(0.5f);
                // It stayed for good: nothing recorded that these two modes had been opened.
                Assert.False(Card(code).isNewMarkOn);
            }
        );

    private static GamemodeButton Card(string code) =>
        SceneObject.FindAll<GamemodeButton>().Single(card => card.Owner.Name == code);
}
