/*
 * Checks when a routine's waits end, what ends a routine, and in which order its steps unwind.
 * Each test starts routines on a host behaviour, moves the loop with Step or GameLoop.Step, and
 * reads the outcome from IsDone or from a list that the iterators write to. StartRoutine runs a
 * routine up to its first wait before it returns, so the frame counts here begin after that point.
 * Most iterators are small local helpers, with Yield wrapping a single wait.
 */
namespace Carom.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Typed as the base class but holding a Derived, so that starting a routine by the name Count
    /// has an override to find.
    /// </summary>
    private readonly Host host;

    public RoutineTests() => host = new SceneObject().Add<Derived>();

    /// <summary>
    /// Name of the wait, time scale, and number of frames until the routine is done, with -1 for
    /// one that does not end. The 0.09 second scaled wait takes five frames at scale 1, one at
    /// scale 5, and does not end at scale 0, whereas the real one takes its five even at scale 0. A
    /// fixed step at scale 0.25 comes after four frames.
    /// </summary>
    public static TheoryData<string, float, int> Waits =>
        new()
        {
            { "frame", 1f, 1 },
            { "frame", 0f, 1 },
            { "end", 1f, 1 },
            { "before", 1f, 1 },
            { "step", 0.25f, 4 },
            { "zero", 1f, 1 },
            { "scaled", 1f, 5 },
            { "scaled", 5f, 1 },
            { "scaled", 0f, -1 },
            { "real", 0f, 5 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitEndsOnItsFrame(string wait, float timeScale, int expected)
    {
        Time.Scale = timeScale;
        var routine = host.StartRoutine(
            Yield(
                wait switch
                {
                    "end" => WaitFor.EndOfFrame,
                    "before" => WaitFor.BeforePicture,
                    "step" => WaitFor.FixedStep,
                    "zero" => WaitFor.Seconds(0f),
                    "scaled" => WaitFor.Seconds(0.09f),
                    "real" => WaitFor.RealSeconds(0.09f),
                    _ => null,
                }
            )
        );
        // The cap of 20 frames lets a wait that is frozen by a zero scale come out as -1 instead
        // of looping for good.
        int frames = 0;
        for (; !routine.IsDone && frames < 20; frames++)
            Step();
        Assert.Equal(expected, routine.IsDone ? frames : -1);
    }

    /// <summary>A benchmark takes out the start's waits, not a poll's, which would then ask at every frame.</summary>
    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(true, 2, true)]
    [InlineData(false, Routine.LongestSkippedWait, true)]
    [InlineData(false, 60, false)]
    [InlineData(true, 60, false)]
    public void ATimedWaitThatABenchmarkSkipsStillLastsAFrameAndALongerOneItsLength(
        bool real,
        double seconds,
        bool skipped
    )
    {
        // A static switch that other tests would see too, hence the reset in the finally block.
        Routine.SkipsTimedWaits = true;
        try
        {
            var wait = real ? WaitFor.RealSeconds((float)seconds) : WaitFor.Seconds((float)seconds);
            var routine = host.StartRoutine(Yield(wait));
            // Even a skipped wait must not end inside StartRoutine; it needs the one step that
            // follows.
            Assert.False(routine.IsDone);
            Step();
            Assert.Equal(skipped, routine.IsDone);
            // Begins at one because a step has already been taken above.
            int frames = 1;
            for (; !routine.IsDone && frames < 10_000; frames++)
                Step();
            // The wait is measured by adding up frames, so one frame of leeway is given on either
            // side. A wait that did not end would stop at the cap of 10,000 and fall outside the
            // range.
            if (!skipped)
                Assert.InRange(frames, seconds / FrameLength - 1, seconds / FrameLength + 1);
        }
        finally
        {
            Routine.SkipsTimedWaits = false;
        }
    }

    /// <summary>
    /// Waits shorter than a frame each last one, as a counter that steps every hundredth of a second does; the wait
    /// after them still lasts its own length, where it ended in the next frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitAfterARunOfWaitsShorterThanAFrameLastsItsLength(bool real)
    {
        // Thirty waits of 0.005 seconds take thirty frames, though their lengths add up to just
        // 0.15 seconds. Were each due time simply counted from the last, the long wait would be
        // due at 0.35 seconds, which has already passed by then, and it would end at once.
        const float Short = 0.005f,
            Long = 0.2f;
        int longStarted = 0;
        var routine = host.StartRoutine(ShortWaitsThenALongOne());
        for (int frames = 0; !routine.IsDone && frames < 100; frames++)
            Step();
        // The long wait may count from the due time of the short one before it, less than a frame back.
        Assert.InRange(Time.FrameCount - longStarted, Long / FrameLength - 1, Long / FrameLength);

        IEnumerator ShortWaitsThenALongOne()
        {
            for (int i = 0; i < 30; i++)
                yield return real ? WaitFor.RealSeconds(Short) : WaitFor.Seconds(Short);
            // Read inside the iterator, in the frame where the last short wait ended and the long
            // one is about to begin.
            longStarted = Time.FrameCount;
            yield return real ? WaitFor.RealSeconds(Long) : WaitFor.Seconds(Long);
        }
    }

    [Fact]
    public void AChainOfRoutinesEndsWithinOneFrame()
    {
        // Four levels have to unwind in one step: the bare frame wait, the inner routine around
        // it, a routine waiting for that one, and the outer routine. Losing a frame at any
        // handover would leave the outer one unfinished.
        var inner = host.StartRoutine(Yield(Yield(null)));
        var outer = host.StartRoutine(Yield(host.StartRoutine(Yield(inner))));
        Step();
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void NamesReachOverridesAndStoppingFromInsideFinishesTheStep()
    {
        // With a step of 2 the start itself brings the total to 2 and the first frame to 4. The
        // second frame finds 4, asks to stop, and still adds its 2 before it reaches the yield,
        // giving 6; the three frames left add nothing.
        host.StartRoutine(nameof(Host.Count), 2);
        Assert.Equal(2, host.Total);
        Step(5);
        Assert.Equal(6, host.Total);
    }

    [Fact]
    public void RoutinesOutliveDisablingButNotDeactivation()
    {
        var routine = host.StartRoutine(WaitFor.Until(() => false));
        // The follower lives on another object, so deactivating the host does not touch it
        // directly. It can finish only because the routine it waits for counts as done once
        // stopped.
        var follower = new SceneObject().Add<Host>().StartRoutine(Yield(routine));
        host.Enabled = false;
        Step();
        Assert.False(routine.IsDone);

        host.Owner.SetActive(false);
        Step();
        Assert.True(routine.IsDone && follower.IsDone);
        // On an inactive host not even the first part of the routine runs, or Count(1) would have
        // raised the total to 1 at once.
        host.StartRoutine(host.Count(1));
        Assert.Equal(0, host.Total);
    }

    [Fact]
    public void AFailureIsLoggedAndReleasesWhoeverWaits()
    {
        var follower = host.StartRoutine(
            Yield(
                host.StartRoutine(
                    WaitFor.Until(() => Time.Now > 0f ? throw new InvalidOperationException("boom") : false)
                )
            )
        );
        Step();
        Assert.True(follower.IsDone);
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// However a routine ends, the steps it had under way give back what they took: their <c>finally</c> blocks run,
    /// innermost first, and once. One that stops itself does so when its step has reached its wait.
    /// </summary>
    [Theory]
    [InlineData("its end", "inner outer")]
    [InlineData("a failure", "inner outer")]
    [InlineData("stopped", "inner outer")]
    [InlineData("stopped from inside", "step inner outer")]
    [InlineData("deactivated", "inner outer")]
    [InlineData("destroyed", "inner outer")]
    public void WhateverEndsARoutineItsStepsGiveBackWhatTheyTook(string ending, string expected)
    {
        List<string> order = [];
        Routine? routine = null;
        routine = host.StartRoutine(Outer(Inner()));
        // Takes Inner past its first wait. The end, the failure and the stop from inside happen in
        // this step; for the other endings Inner is now held by a condition that stays false until
        // the switch acts.
        Step();
        switch (ending)
        {
            case "stopped":
                host.StopRoutine(routine);
                break;
            case "deactivated":
                host.Owner.SetActive(false);
                break;
            case "destroyed":
                host.Owner.Destroy();
                break;
        }
        // Gives destruction its end of frame, and the further steps would show a finally block
        // that ran twice.
        Step(3);

        Assert.True(routine.IsDone);
        Assert.Equal(expected, string.Join(' ', order));
        if (ending == "a failure")
            Assert.Contains("boom", Assert.Single(TakeErrors()));

        IEnumerator Outer(IEnumerator inner)
        {
            try
            {
                yield return inner;
            }
            finally
            {
                order.Add("outer");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                // Lets StartRoutine return first, so that the captured routine is assigned by the
                // time Stop is called on it below.
                yield return null;
                if (ending == "its end")
                    yield break;
                if (ending == "a failure")
                    throw new InvalidOperationException("boom");
                if (ending == "stopped from inside")
                {
                    routine!.Stop();
                    order.Add("step");
                }
                yield return WaitFor.Until(() => false);
            }
            finally
            {
                order.Add("inner");
            }
        }
    }

    /// <summary>What waits for the picture runs after every late callback of its frame, before the picture, once a frame.</summary>
    [Fact]
    public void AWaitForThePictureEndsBetweenTheLatePhaseAndThePicture()
    {
        List<string> order = [];
        host.Owner.Add<Late>().Order = order;
        host.StartRoutine(EveryFrame(WaitFor.BeforePicture, "before", order));
        host.StartRoutine(EveryFrame(WaitFor.EndOfFrame, "end", order));
        order.Clear();
        // The callback given to Step takes the place of drawing, which shows on which side of the
        // picture each wait ends. Two frames prove that the waits come round again.
        for (int i = 0; i < 2; i++)
            GameLoop.Step(FrameLength, () => order.Add("picture"));
        Assert.Equal(["late", "before", "picture", "end", "late", "before", "picture", "end"], order);
    }

    /// <summary>What such a routine makes is started before the picture, so that the picture shows it as it starts.</summary>
    [Fact]
    public void WhatAWaitForThePictureMakesIsStartedBeforeThePicture()
    {
        List<string> order = [];
        host.StartRoutine(Making(order));
        GameLoop.Step(FrameLength, () => order.Add("picture"));
        Assert.Equal(["made", "started", "picture"], order);
    }

    private static IEnumerator Making(List<string> order)
    {
        yield return WaitFor.BeforePicture;
        // Order is set after Add has returned, which is early enough because OnStarted is called
        // later, as the expected list shows with made ahead of started.
        new SceneObject("Made").Add<Starting>().Order = order;
        order.Add("made");
    }

    private static IEnumerator EveryFrame(WaitFor wait, string name, List<string> order)
    {
        while (true)
        {
            yield return wait;
            order.Add(name);
        }
    }

    private sealed class Starting : Behaviour
    {
        public List<string> Order { get; set; } = [];

        protected override void OnStarted() => Order.Add("started");
    }

    private sealed class Late : Behaviour
    {
        public List<string> Order { get; set; } = [];

        protected override void OnLateFrame() => Order.Add("late");
    }

    private static IEnumerator Yield(object? wait)
    {
        yield return wait;
    }

    private class Host : Behaviour
    {
        public int Total { get; protected set; }

        /// <summary>
        /// Throws at the call, so a lookup by name that stopped at the base method would fail the
        /// test instead of passing unnoticed.
        /// </summary>
        public virtual IEnumerator Count(int step) =>
            throw new InvalidOperationException("The override was not reached.");
    }

    private sealed class Derived : Host
    {
        public override IEnumerator Count(int step)
        {
            while (true)
            {
                // Stopping does not leave the method: the lines below still run up to the yield,
                // and it is there that the routine ends.
                if (Total == 2 * step)
                    StopRoutine(nameof(Count));
                Total += step;
                yield return null;
            }
        }
    }
}
