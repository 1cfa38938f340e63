/*
 * Checks that a box from ImmediateGui lasts only as long as a behaviour asks for it in its frame.
 * A counter asks during OnFrame, and the test reads both the recorded boxes and the captured
 * picture.
 */
using Carom.Engine.Tests.Rendering;

namespace Carom.Engine.Tests.Ui;

public sealed class ImmediateGuiTests : PictureTest
{
    private sealed class Counter : Behaviour
    {
        public bool Shows { get; set; } = true;

        protected override void OnFrame()
        {
            if (Shows)
                ImmediateGui.Box(new Rect(10, 10, 200, 50), "Count: 1");
        }
    }

    [Fact]
    public void ABoxAskedForInAFrameIsDrawnOverTheCamerasAndGoneOnceItIsNoLongerAskedFor()
    {
        _ = Square(Color.White, size: 2000);
        var counter = new SceneObject("Counter").Add<Counter>();
        Step();

        Assert.Equal([(new Rect(10, 10, 200, 50), "Count: 1")], ImmediateGui.Boxes);
        var picture = Screen.Capture();
        // The box counts down from the top and GetPixel up from the bottom, so Height - 50 lies
        // inside the box's 10 to 60.
        Assert.True(picture.GetPixel(190, Screen.Height - 50).R < 0.5f, "the box darkens the white square under it");
        Assert.Equal(Color.White, picture.GetPixel(400, 300));
        picture.DestroyNow();

        counter.Shows = false;
        Step();
        Assert.Empty(ImmediateGui.Boxes);
        AssertShows(Color.White, 190 - Screen.Width / 2, Screen.Height / 2 - 50);
    }
}
