using Carom.Journeys.Modes;

namespace Carom.Journeys.Battle;

/// <summary>AUTO in a shared battle, around an ultimate skill that the computer asks the server for.</summary>
public sealed class SharedAutoJourneys
{
    /// <summary>Game seconds for the skill's show and the launch after it: far short of the turn's thirty.</summary>
    private const float LaunchPatience = 15;

    // AUTO switched off between the computer's request and the server's answer would leave the skill's hero ready
    // with nobody to launch it, the player's waiting routine having handed the turn to the computer's, until the turn's
    // clock ran out. The skill locks the screen's input as it asks, until its show, AUTO's button with the rest, so a
    // press cannot come in between and the computer launches the hero it chose.
    [Fact]
    public void AutoCannotBeSwitchedOffWhileTheComputersUltimateWaitsForTheServer() =>
        Journey.Run(static game =>
        {
            using var answer = new HeldPackets("resUltimateSkillTryActivate");
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var battle = BattleController.instance;
            var controller = (UserTeamController)battle.myTeam.teamController;
            var ours = battle.myTeam.characters.Values.Where(unit => unit.IsMine()).ToList();
            ours.ForEach(unit => unit.ultimateSkill.SetFullGauge());

            game.Tap("UserAiButton");
            game.WaitForThreads(
                () => answer.Waiting > 0 && ours.Any(unit => unit.ultimateSkill.IsWaitingResActivate()),
                60,
                "the computer's request for an ultimate skill"
            );
            Assert.False(game.CanTap("UserAiButton"), "AUTO can be pressed while the skill's answer is awaited");
            game.TapAt(game.ScreenPoint(battle.buttonUserAi));
            game.Step(5);
            Assert.True(controller.isAiEnabled, "a press switched AUTO off while the skill's answer was awaited");

            answer.Release();
            game.WaitForThreads(
                () => controller.controlState != TeamController.ControlState.CharacterControlWait,
                LaunchPatience,
                "the computer's launch of the hero whose skill the server allowed"
            );
        });
}
