using Carom.Game.Social;
using ControlState = Carom.Game.Battle.TeamController.ControlState;

namespace Carom.Journeys.Battle;

/// <summary>A hero that falls while the player reads the chat, and the battle that must go on without it.</summary>
public sealed class ChatOverBattleJourneys
{
    /// <summary>More than the time a fallen hero lies on the field before it is cleared away.</summary>
    private const float PastTheClearing = 5;

    // A hero chosen for the next aim fell while the player read the chat, and it was cleared away while the chat was
    // still open. The clearing moved the team's turn back to the choice of a unit without starting that choice again:
    // the turn stood for good, the dock and the end-turn button took no press, and no other hero could be aimed.
    [Fact]
    public void AHeroThatFallsWhileTheChatIsOpenLeavesTheTurnToTheOthers() =>
        Journey.Run(static game =>
        {
            StartTheFirstStage(game);
            var chosen = game.Player.selectedCharacter!;

            game.Tap("OpenChatting");
            var chat = game.WaitFor<ChatFEManager>();
            chosen.Kill();
            game.Wait(PastTheClearing);
            game.Back();
            game.WaitUntil(() => chat == null, 5);

            game.WaitUntil(
                () =>
                    game.Player.controlState == ControlState.CharacterControlWait
                    && game.Player.selectedCharacter.OrNull() is { isDead: false },
                10,
                "another hero to aim"
            );
            game.Screenshot("battle-chat-hero-fallen");
            var next = game.Player.selectedCharacter!;
            game.Shoot(next, game.Enemies[0]);
            Assert.Equal(Actor.ControlState.End, next.controlState);
        });

    // The whole team fell while the player read the chat, one of them with a skill that brings it back before the
    // turn ends. That return kept the battle from being lost, but it comes only as a step of the turn ends, and the
    // turn stood waiting for a unit to aim: the field stayed empty and the player could do nothing, for good.
    [Fact]
    public void ATeamThatFallsWhileTheChatIsOpenComesBackAsTheTurnGoesOn() =>
        Journey.Run(static game =>
        {
            StartTheFirstStage(game);
            var returning = game.Heroes[^1];

            game.Tap("OpenChatting");
            var chat = game.WaitFor<ChatFEManager>();
            game.Heroes.ForEach(BattleSteps.Kill);
            returning.RevivalBeforeTrunEnd(50, returning.skillList[0]);
            game.Wait(PastTheClearing);
            game.Back();
            game.WaitUntil(() => chat == null, 5);

            game.WaitUntil(
                () => game.Heroes.Exists(hero => hero.characterSrl == returning.characterSrl),
                30,
                "the fallen hero to come back"
            );
            game.WaitForAim();
            game.Screenshot("battle-chat-team-returned");
            Assert.False(game.Battle.isEndGame);
            Assert.Equal(ControlState.CharacterControlWait, game.Player.controlState);
            Assert.Single(game.Heroes);
        });

    private static void StartTheFirstStage(Journey game)
    {
        game.OpenCampaign();
        game.TapAndWait("Region_0");
        game.Wait(1);
        game.DismissBoxes();
        game.OpenStage(1);
        game.OpenHelpers();
        game.StartFromHelpers();
        game.PressStart();
    }
}
