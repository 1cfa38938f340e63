/*
 * Drives the widget sheet as a player would and checks, mainly through its status line, that taps,
 * typing and drags reach the right control; a second journey builds a small tree and checks where
 * the layout puts each node. The first is one long session in which steps lean on earlier ones, so
 * the dialogs must come after the controls they cover.
 */
namespace Carom.Journeys;

public sealed class VocabularyJourneys
{
    [Fact]
    public void TheControlsOfALayoutWork() =>
        Journey.Run(static journey =>
        {
            journey.Open(WidgetSheet.SceneName);
            journey.Wait(0.5f);
            journey.Screenshot("widgets-screen");
            var sheet = journey.WaitFor<WidgetSheet>();

            // The slider starts at 0.6 and the tap lands on its middle, so the status must change
            // to 0.5.
            journey.Tap("Volume");
            Assert.Equal("Volume 0.5", sheet.status.Text);

            journey.Tap("Controls/Name");
            journey.Type("Mira");
            journey.PressKey(Key.Return);
            Assert.Equal("Hello, Mira", sheet.status.Text);

            journey.Tap("Speed/Fast");
            // Slow starts checked and is never tapped: it loses its mark only because it shares a
            // radio group with Fast.
            Assert.False(journey.WaitForObject("Speed/Slow").Get<CheckBox>()!.IsChecked);

            Assert.False(journey.CanTap("Locked"));
            sheet.lockedButton.IsEnabled = true;
            Assert.True(journey.CanTap("Locked"));

            // The gift is the last of eight rows, so its button is out of reach until the list is
            // dragged up.
            Assert.False(journey.CanTap("gift/Take"));
            journey.Drag("rune/Take", new Vector2(0, 420));
            journey.Wait(2);
            journey.Tap("gift/Take");
            Assert.Equal("Took gift", sheet.status.Text);

            journey.Tap("Open");
            journey.Resize(1600, 720);
            journey.Wait(0.5f);
            Assert.False(journey.CanTap("Open"));
            Assert.True(journey.CanTap("Ok"));
            journey.Screenshot("widgets-dialog");

            // No control of the screen opens the gallery, so it is cloned here just as the sheet
            // clones its own dialog.
            Resources.Require<SceneObject>(WidgetSheet.GalleryPath).Clone(EventCamera.Main!.Transform);
            journey.Wait(0.5f);
            Assert.False(journey.CanTap("Strip/gift"));
            journey.Drag("Strip/book", new Vector2(-400, 0));
            journey.Wait(2);
            Assert.True(journey.CanTap("Strip/gift"));
            journey.Screenshot("widgets-gallery");
        });

    [Fact]
    public void NamelessNodesArrangeWithoutAppearingInPaths() =>
        Journey.Run(static _ =>
        {
            var root = Prototypes.Build(() =>
                Column(
                        "Root",
                        Row(
                            Socket("Left", 40, 20),
                            Spacer(),
                            Socket("Right", 60, 40).Add(Socket("Corner", 10, 10).Pin(Pivot.TopRight, 5, 5))
                        ),
                        Socket("Rest", 10, 10).Fill(),
                        Overlay(Socket("Free", 10, 10).At(7, 9)).Pin(Pivot.Center)
                    )
                    .Size(300, 200)
                    .Pad(10)
                    .Gap(20)
                    .Build()
            );

            Vector2 PlaceOf(string path) => root.Transform.Find(path)!.LocalPosition.XY();
            Assert.Equal(["Left", "Right", "Rest", "Free"], root.Transform.Select(child => child.Name));
            // A pad of 10 leaves x from -140 to 140 and y from 90 to -90. The row is 40 high, so
            // its middle is 90 - 20 = 70; Left stands at -140 + 20 and Right at 140 - 30. Rest
            // fills 180 - 40 - 20 = 120, with its middle at -30. The pinned overlay takes none of
            // that height.
            Assert.Equal(new Vector2(-120, 70), PlaceOf("Left"));
            Assert.Equal(new Vector2(110, 70), PlaceOf("Right"));
            Assert.Equal(new Vector2(20, 10), PlaceOf("Right/Corner"));
            Assert.Equal(new Vector2(0, -30), PlaceOf("Rest"));
            Assert.Equal(new Vector2(7, 9), PlaceOf("Free"));
        });
}
