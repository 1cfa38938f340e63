using Carom.Journeys.Modes;
using Carom.Server.Multiplayer.Battles;

namespace Carom.Journeys.Battle;

/// <summary>The pause menu's give up is a way out of a battle fought with another player too.</summary>
public sealed class SharedGiveUpJourneys
{
    [Fact]
    public void APlayerWhoGivesUpASharedBattleGoesBackToTheAdventAndCanOpenAnotherRoom() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            Rooms.FightWithMadeUpPlayer(game);
            game.WaitForThreads(() => game.Link.IsLoadingDone, 120);
            game.WaitForThreads(() => game.CanTap("MenuButton"), 60);

            game.Tap("MenuButton");
            game.Tap("GiveUpButton");
            game.Answer("BATTLEMENU_MSG02");
            game.WaitForThreads(
                () =>
                    SceneLoader.Active.Name == SceneNames.AdventInfo
                    && SceneMgr.state == SceneMgr.State.Loaded
                    && !CommonTools.IsLockInputForUI(),
                60
            );
            // The battle and its room close once their last player has gone; for a few actions' time nothing of
            // them may reach the one who left.
            game.Wait(3 * (float)SharedBattle.TurnTime.TotalSeconds);
            Assert.Equal(SceneNames.AdventInfo, SceneLoader.Active.Name);

            Rooms.OpenWithMadeUpPlayer(game);
        });
}
