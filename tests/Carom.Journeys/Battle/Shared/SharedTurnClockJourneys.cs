using Carom.Journeys.Modes;
using Carom.Server.Multiplayer.Battles;

namespace Carom.Journeys.Battle;

/// <summary>The referee's clock of an action is the game's: an action that its commander leaves ends on time.</summary>
public sealed class SharedTurnClockJourneys
{
    /// <summary>Leeway for the end's word to cross the socket.</summary>
    private const float Leeway = 5;

    // Random play met it: the deadline waited on the wall clock, which a journey outruns many times over, so a
    // commander busy elsewhere held the battle for hundreds of game seconds.
    [Fact]
    public void AnActionThatItsCommanderLeavesEndsAfterTheTurnsTime() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            var room = game.FightWithMadeUpPlayerUntilOurCommand();

            int? Action() => game.Server.World.Run(context => context.Hub.Battles.Find(room)?.Current?.Serial);
            var left = Action();
            var time = (float)SharedBattle.TurnTime.TotalSeconds;
            Assert.False(game.TryWaitForThreads(() => Action() != left, time - Leeway), "The action ended early.");
            // In its last seconds the commander's arrows turn to the hurry's.
            var hurry = BattleController.instance.battleUIManager.timeout!.Transform.Find("Hurry")!.Owner;
            game.WaitUntil(() => hurry.ActiveSelf, Leeway);
            Assert.True(SharedBattleSteps.CheckActionMarks("multiplay_arrow_me1", "yellow") > 0, "no hurried arrow");
            game.Screenshot("shared-turn-clock-hurry");
            game.WaitForThreads(
                () => Action() != left,
                (float)SharedBattle.Grace.TotalSeconds + 2 * Leeway,
                "the action to end once its time is up"
            );
        });

    // In the windows the turn button stayed lit for a player once the mate commanded, and on through the enemies' turn:
    // pressed, it only went dark, for the server hears the commander's press alone.
    [Fact]
    public void TheTurnButtonIsLitForTheCommanderAlone() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var clock = BattleController.instance.battleUIManager.timeout!;
            Assert.True(game.CanTap("TurnEnd"), "the commander's turn button is dark");

            game.LaunchAtNearestEnemy();
            game.WaitForThreads(
                () => BattleController.instance.OrNull() is not { isEndGame: false } || !clock.IsCommander(),
                120,
                "the mate's or the enemies' action"
            );
            Assert.False(BattleController.instance.isEndGame, "the battle ended at the first launch");
            game.Wait(0.5f);
            Assert.False(game.CanTap("TurnEnd"), "the turn button is lit while another commands");
            game.Screenshot("shared-turn-button-awaiting");
        });
}
