/*
 * Checks the order in which behaviours wake, switch on, start, run and are torn down, and how
 * scenes and destruction fit into the frame. Probes write each callback into one shared trace as
 * name and event, and Probe.Take returns that text and empties it. A test therefore acts, steps
 * the loop, and compares the whole trace since the last Take, so an extra or misplaced callback
 * fails as surely as a missing one.
 */
namespace Carom.Engine.Tests.Scenes;

public sealed class LifetimeTests : EngineTest
{
    /// <summary>
    /// The trace is static, so entries left by an earlier test are dropped first.
    /// </summary>
    public LifetimeTests() => Probe.Take();

    [Fact]
    public void WakesInsideAddAndStartsBeforeItsFirstFrame()
    {
        new SceneObject("a").Add<Probe>();
        Assert.Equal("a.wake a.on", Probe.Take());
        Step(2);
        Assert.Equal("a.start a.frame a.frame", Probe.Take());
    }

    [Fact]
    public void WakeWaitsForActivationAndStartWaitsForEnabling()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The callback passed to Add takes effect before the probe can wake, so it is disabled
        // from the beginning. Once the parent is active it wakes without an on or a start.
        var probe = new SceneObject("a", parent.Transform).Add<Probe>(probe => probe.Enabled = false);
        Step();
        Assert.Equal("", Probe.Take());

        parent.SetActive(true);
        Step();
        Assert.Equal("a.wake", Probe.Take());

        probe.Enabled = true;
        // Switching off and on again before the step is reported each time, but the start still
        // comes once, in the frame that follows.
        probe.Enabled = false;
        probe.Enabled = true;
        Step();
        Assert.Equal("a.on a.off a.on a.start a.frame", Probe.Take());
    }

    [Fact]
    public void AnObjectThatHidesItselfWhileWakingIsNeverActivated()
    {
        // Waking has to be set in the callback, because on an active object Add would have woken
        // the probe before returning. The trace holds no a.on, as the object is already hidden
        // when waking ends.
        new SceneObject("a").Add<Probe>(probe => probe.Waking = () => probe.Owner.SetActive(false));
        Step();
        Assert.Equal("a.wake", Probe.Take());
    }

    [Fact]
    public void RunOrderComesBeforeOrderOfArrival()
    {
        new SceneObject("late").Add<Probe>();
        new SceneObject("early").Add<EarlyProbe>();
        // Drops the wake and on entries, which come in order of arrival, and leaves the starts and
        // frames that run order governs.
        Probe.Take();
        Step();
        Assert.Equal("early.start late.start early.frame late.frame", Probe.Take());
    }

    [Fact]
    public void DestructionWaitsForTheFramesEndAndThenEqualsNull()
    {
        var root = new SceneObject("a");
        var child = new SceneObject("b", root.Transform).Add<Probe>();
        var neverWoke = new SceneObject("c", root.Transform);
        neverWoke.SetActive(false);
        neverWoke.Add<Probe>();
        Step();
        Probe.Take();

        root.Destroy();
        // Destroy just marks the tree: the child is still alive here and even gets one more frame
        // in the step below before its off and teardown.
        Assert.True(child != null);
        Step();
        Assert.Equal("b.frame b.off b.teardown", Probe.Take());
        Assert.True(root == null && child == null && neverWoke == null);
        // Both equal null once destroyed, yet they remain different objects to each other.
        Assert.False(root == neverWoke);
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void OtherFormsOfDestruction()
    {
        var root = new SceneObject("root");
        var (detached, delayed) = (new SceneObject("x", root.Transform), new SceneObject("y", root.Transform));
        root.Add<Probe>().DestroyNow();
        detached.DetachAndDestroy();
        delayed.Destroy(0.1f);

        Assert.Null(root.Get<Probe>());
        // The detached child has left its parent at once, so the count is 1, for the delayed one.
        // That one outlasts four steps of its 0.1 seconds and is gone after two more.
        Assert.Equal(1, root.Transform.ChildCount);
        Step(4);
        Assert.True(detached == null && delayed != null);
        Step(2);
        Assert.True(delayed == null && root != null);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCall()
    {
        new SceneObject("a").Add<Probe>().Stepping = () => throw new InvalidOperationException("boom");
        new SceneObject("b").Add<Probe>();
        Step();
        // The second probe must still get its frame although the first one threw in the same
        // phase.
        Assert.EndsWith("b.frame", Probe.Take());
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 10)]
    [InlineData(5f, 50)]
    public void FixedStepsFollowScaledTime(float scale, int steps)
    {
        // Ten frames at scale 1 give ten fixed steps; at scale 5 each frame must fit in five of
        // them, and at 0.5 every other frame has one.
        var counter = new SceneObject().Add<StepCounter>();
        Time.Scale = scale;
        Step(10);
        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void ScenesWakeThenAnnounceThenStart()
    {
        SceneLoader.Load("First");
        Step();
        var survivor = new SceneObject("survivor");
        // Keeps the object alive when the scene it was made in is unloaded further down.
        survivor.Persist();
        Probe.Take();

        SceneLoader.SceneLoaded += (scene, _) =>
        {
            Probe.Trace.Add($"loaded:{scene.Name}");
            // Unloads First from inside the announcement, while it is still the active scene. Its
            // teardown thus falls between the waking of Second and its start.
            SceneLoader.Unload(SceneLoader.Active);
        };
        var load = SceneLoader.Load("Second", LoadMode.Additive);
        Assert.True(SceneLoader.ArrivesNextFrame);
        // Holding back activation lets the load get as far as ReadyProgress and no further, so the
        // step below runs a frame of First alone.
        load.AllowActivation = false;
        Assert.False(SceneLoader.ArrivesNextFrame);
        Step();
        Assert.Equal((SceneLoad.ReadyProgress, "First.frame"), (load.Progress, Probe.Take()));

        load.AllowActivation = true;
        Step();
        Assert.False(SceneLoader.ArrivesNextFrame);
        Assert.Equal(
            "Second.wake Second.on loaded:Second First.off First.teardown Second.start Second.frame",
            Probe.Take()
        );
        Assert.True(load.IsDone && survivor != null);
        Assert.Equal("Second", SceneLoader.Active.Name);
    }

    /// <summary>
    /// One layout serves both scenes and names its probe after the scene, which is what tells the
    /// two apart in the trace.
    /// </summary>
    [SceneLayout("First")]
    [SceneLayout("Second")]
    private static SceneObject ProbeScene(string name) => new SceneObject(name).Add<Probe>().Owner;

    /// <summary>
    /// Comes before the default order, although the test adds this probe second.
    /// </summary>
    [RunOrder(-1)]
    private sealed class EarlyProbe : Probe;

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected override void OnFixedStep() => Steps++;
    }
}
