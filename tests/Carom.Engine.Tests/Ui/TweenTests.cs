/*
 * Checks the timing, end values and callbacks of tweens, the waits of routines, and the easing
 * curves. Tests start a tween with Begin, step a fixed number of frames of 0.02 seconds and
 * compare the value reached. Time.Scale decides how much game time such a frame lasts, and a tween
 * follows it or not by its own setting and a static switch.
 */
namespace Carom.Engine.Tests.Ui;

public sealed class TweenTests : UiTest
{
    /// <summary>
    /// 70 frames are 1.4 seconds, and less the delay of 0.19 they leave 1.21 of a run of 1. Once
    /// stays at 100, Loop is 0.21 into its second run, and PingPong is on its way back at 1 - 0.21
    /// = 0.79.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Once, 100)]
    [InlineData(TweenStyle.Loop, 21)]
    [InlineData(TweenStyle.PingPong, 79)]
    public void StylesDifferAfterTheEndAndIgnoreTheTimeScale(TweenStyle style, float x)
    {
        Time.Scale = 0;
        var tween = TweenPosition.Begin(Child(Ui, "Mover"), 1, new Vector3(100, 0, 0));
        (tween.Style, tween.Delay) = (style, 0.19f);
        Step(70);
        Assert.Equal(x, tween.Transform.LocalPosition.X, 0.1f);
    }

    /// <summary>A benchmark that hurries time has a tween that would ignore the scale stand still at 0 and race at 50.</summary>
    [Fact]
    public void WhereAllFollowTheTimeScaleATweenThatWouldIgnoreItFollowsItToo()
    {
        Tween.AllFollowTimeScale = true;
        // The switch is static, so it must be put back even if an assertion fails, or later tests
        // would run under it.
        try
        {
            Time.Scale = 0;
            var tween = TweenPosition.Begin(Child(Ui, "Mover"), 1, new Vector3(100, 0, 0));
            Assert.True(tween.IgnoreTimeScale);
            Step(70);
            Assert.Equal(0, tween.Transform.LocalPosition.X, 0.1f);
            Time.Scale = 50;
            Step(2);
            Assert.Equal(100, tween.Transform.LocalPosition.X, 0.1f);
        }
        finally
        {
            Tween.AllFollowTimeScale = false;
        }
    }

    [Fact]
    public void ItFinishesBackwardsTooAndMayBeRestartedFromItsCallback()
    {
        var tween = TweenAlpha.Begin(Tile(Ui, "Tile"), 0.1f, 0);
        List<float> ends = [];
        // The first end, at 0, plays the tween backwards from within its own callback. The second,
        // at 1, finds it no longer forward and leaves it finished. Both runs of 5 frames fit well
        // into the 30.
        tween.OnFinished = _ =>
        {
            ends.Add(tween.Alpha);
            if (tween.IsForward)
                tween.Play(false);
        };
        Step(30);
        Assert.Equal([0, 1], ends);
        Assert.False(tween.Enabled);
    }

    /// <summary>At the fastest pace a frame of a fiftieth of a second lasts a whole second of the game.</summary>
    [Fact]
    public void AtTheFastestPaceDelaysAndRunsOfWaitsLastTheirSumOverLongFrames()
    {
        // A frame now lasts one second, so the tween's 0.5 + 1.4 = 1.9 is over after two. The
        // waits fall due at 1.4, 2.8 and 4.2 and resume on frames 2, 3 and 5. Were each counted
        // from the frame that resumed the last, they would come on 2, 4 and 6.
        Time.Scale = 50;
        var tween = TweenPosition.Begin(Child(Ui, "Mover"), 1.4f, new Vector3(100, 0, 0));
        (tween.Delay, tween.IgnoreTimeScale) = (0.5f, false);
        var waits = new List<int>();
        var host = new SceneObject("Host").Add<Listener>();
        host.StartRoutine(Waits(waits, Time.FrameCount, 1.4f, 1.4f, 1.4f));
        Step(2);
        Assert.False(tween.Enabled);
        Step(4);
        Assert.Equal([2, 3, 5], waits);
    }

    [Fact]
    public void AnAlphaTweenFadesASpriteOfTheWorldThatHasNoWidget()
    {
        var figure = new SceneObject("Figure");
        var sprite = figure.Add<SpriteRenderer>();
        sprite.Color = new Color(1, 0.5f, 0.25f);
        var fade = TweenAlpha.Begin(figure, 0.2f, 1, 0);
        // Half of the fade's 10 frames, so the alpha must be strictly between its ends.
        Step(5);
        Assert.InRange(sprite.Color.A, 0.1f, 0.9f);
        Step(20);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0), sprite.Color);
        Assert.Equal(0, fade.Alpha);
    }

    private static IEnumerator Waits(List<int> frames, int start, params float[] seconds)
    {
        foreach (float wait in seconds)
        {
            yield return WaitFor.Seconds(wait);
            frames.Add(Time.FrameCount - start);
        }
    }

    /// <summary>
    /// Adds nothing of its own: a routine needs a behaviour to run on.
    /// </summary>
    private sealed class Listener : Behaviour;

    [Fact]
    public void WithoutADurationTheEndValueAppliesAtOnceAndStays()
    {
        var tile = Tile(Ui, "Tile");
        TweenScale.Begin(tile, 0, new Vector3(5));
        // Read before any frame, so Begin itself must have set the scale.
        Assert.Equal(new Vector3(5), tile.Transform.LocalScale);
        Step(2);
        Assert.Equal(new Vector3(5), tile.Transform.LocalScale);
    }

    [Fact]
    public void EveryEasingRunsFromZeroToOneWithoutJumps()
    {
        foreach (var easing in Enum.GetValues<Easing>())
        {
            var values = Enumerable.Range(0, 201).Select(i => easing.Apply(i / 200f)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Samples are 0.005 apart, where an even run rises by 0.005. The bound of 0.04 allows
            // steep stretches, and its negative side lets a curve swing back.
            Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.04f, 0.04f));
        }
    }
}
