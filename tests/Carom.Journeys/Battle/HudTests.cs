/*
 * Takes four screenshots in one continuous battle, so each depends on all the steps before it.
 */
namespace Carom.Journeys;

public class HudTests
{
    [Fact]
    public void Looks() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OpenBattle(1101);
            game.Step(30);
            game.Screenshot("hud-ready");
            game.PressStart();
            // Unlike the other shots, this one follows its action with no Step call between.
            game.Screenshot("hud-turn");
            game.Step(200);
            game.Screenshot("hud-play");
            game.Tap("MenuButton");
            game.Step(30);
            game.Screenshot("hud-menu");
        });
}
