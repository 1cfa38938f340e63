namespace Carom.Journeys;

/// <summary>What random play found about giving a battle up by its pause menu.</summary>
public sealed class GivingUpJourneys
{
    private const int TwoSlimes = 1101;

    [Fact]
    public void AGiveUpJustAsTheUnitDetailsSlideThePanelsAwayPlaysOn() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            game.Tap("CharacterInfoButton");
            // The pause button still stands where it was, so the player chooses to give up, and then it slides away.
            Assert.True(game.CanTap("MenuButton"));

            var player = new RandomPlayer(game, 1);
            player.GiveUp();

            Assert.Empty(player.GivenUp);
            Assert.True(game.Battle.isCharacterInfoShowMode);
            Assert.False(game.Battle.isEndGame);
        });
}
