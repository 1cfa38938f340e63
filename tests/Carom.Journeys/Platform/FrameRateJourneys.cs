/*
 * Runs the game at set frame lengths and checks the developer's frame-rate label: its number, its
 * colour by speed, its place in the lobby and the map it names in battle. The label is placed once
 * and must survive the change of scene.
 */
using Carom.Game.DevTools;
using static Carom.Journeys.ResultSteps;

namespace Carom.Journeys;

public sealed class FrameRateJourneys
{
    [Fact]
    public void TheDeveloperSwitchShowsTheFrameRateColouredByItsSpeedAndTheBattlesMap() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var label = FpsHUD.Place().Get<Label>()!;
            (double FrameLength, string Rate, Color Color)[] speeds =
            [
                (1.0 / 50, "50.00", Theme.Good),
                (1.0 / 20, "20.00", Theme.Light),
                (1.0 / 8, "8.00", Theme.Danger),
            ];
            // The rate is one over the frame length: 1/8 of a second must read 8.00 in the danger
            // colour. The wait lets more than a second pass at the new speed before the label is
            // read.
            foreach (var (frameLength, rate, color) in speeds)
            {
                game.FrameLength = frameLength;
                game.Wait(1.1f);
                Assert.Equal(($"{rate} FPS /  / {SceneNames.MainMenu}", color), (label.Text, label.Color));
            }
            game.Screenshot("fps-hud-lobby");
            // The developer's label keeps to the corner, clear of the name that the lobby shows there.
            var (counter, name) = (
                Legibility.InkBox(label),
                Legibility.InkBox(SceneObject.Find("UserNameLabel")!.Get<Label>()!)
            );
            Assert.False(counter.Overlaps(name), $"the frame rate {counter} over the player's name {name}");

            game.FrameLength = 1.0 / 30;
            game.EnterStage();
            game.Wait(1);
            Assert.Matches(@"^\d+\.\d\d FPS / Map\w+ / ", label.Text);
            game.Screenshot("fps-hud-battle");

            // The switch takes effect on the next frame, hence the step.
            FpsHUD.Shown = false;
            game.Step();
            Assert.False(label.Owner.ActiveInHierarchy);
        });
}
