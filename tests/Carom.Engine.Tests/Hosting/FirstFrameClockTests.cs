namespace Carom.Engine.Tests.Hosting;

public sealed class FirstFrameClockTests : EngineTest
{
    // The wall moves 10 ms a frame while the game steps 20 ms, as in a run of fixed steps on a fast machine.
    private const long WallTicksPerFrame = 10;

    [Fact]
    public void TheSweepReachesBackToTheSettlingScenesFirstFrameWhateverTheClock()
    {
        long wall = 0;
        var clock = new FirstFrameClock(() => wall, ticksPerSecond: 1000);
        long? age = null;
        long lastFrameBefore = 0,
            firstFrame = 0;
        void Draw()
        {
            if (SceneLoader.Active.Name != "FirstFrame")
                lastFrameBefore = wall;
            else if (firstFrame == 0)
                firstFrame = wall;
            clock.BeforeDraw(SceneLoader.Active);
        }
        void Settle() => age = clock.MillisecondsSinceFirstFrame;

        void Frame()
        {
            wall += WallTicksPerFrame;
            GameLoop.Step(FrameLength, Draw);
        }

        for (int i = 0; i < 60; i++)
            Frame();
        SceneSettling.Settled += Settle;
        try
        {
            SceneLoader.Load("FirstFrame");
            while (age is null)
                Frame();
        }
        finally
        {
            SceneSettling.Settled -= Settle;
        }

        // A second of game time is half a second of wall time: what the last scene drew last is older than the age,
        // what this scene's first frame drew is not.
        Assert.Equal(wall - firstFrame, age);
        Assert.InRange(wall - lastFrameBefore, age.Value + 1, long.MaxValue);
        Assert.InRange(age.Value, 0, 999);
    }

    [Fact]
    public void APartOfAMillisecondCountsAsAWholeOneAndOnlyANewSceneRestartsTheClock()
    {
        long ticks = 0;
        var clock = new FirstFrameClock(() => ticks, ticksPerSecond: 1_000_000);
        var first = new Scene("First");
        clock.BeforeDraw(first);
        ticks = 2_500;
        Assert.Equal(3, clock.MillisecondsSinceFirstFrame);

        clock.BeforeDraw(first);
        ticks = 7_000;
        Assert.Equal(7, clock.MillisecondsSinceFirstFrame);

        clock.BeforeDraw(new Scene("Second"));
        ticks = 7_001;
        Assert.Equal(1, clock.MillisecondsSinceFirstFrame);
    }

    [SceneLayout("FirstFrame")]
    private static SceneObject Scene() => new("FirstFrame");
}
