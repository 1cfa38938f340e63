/*
 * Checks curves, the clip player and the state machine by stepping frames over a small figure with
 * one child, Body. The constructor builds that figure afresh for a test; the test attaches a
 * player or an animator, steps some frames, and reads Body's pose or the text that clip events
 * have appended to the figure's Listener. The expected numbers rest on a frame of 0.02 seconds, so
 * changing the frame length means working them out again.
 */
using System.Globalization;

namespace Carom.Engine.Tests.Animation;

public class ClipTests : EngineTest
{
    private readonly SceneObject figure;
    private readonly Transform body;
    private readonly Listener listener;

    public ClipTests()
    {
        figure = new("figure");
        // With a rest pose away from zero and a scale other than one, a clip that overwrote the
        // pose would give other numbers than one that adds to the position and multiplies the
        // scale.
        body = new SceneObject("Body", figure.Transform).Transform;
        (body.LocalPosition, body.LocalScale) = (new(10, 20, 0), new(4, 4, 1));
        // The alpha curve needs something tinted on Body, and this listener's Color serves for
        // that. Events are heard by the other one, on the figure.
        body.Owner.Add<Listener>();
        listener = figure.Add<Listener>();
    }

    [Fact]
    public void CurvesEaseOrRunStraightAndHoldTheirEnds()
    {
        float[] times = [-1, 1, 3, 4, 9];
        // Easing follows 3t^2 - 2t^3: time 1 of 4 is t = 0.25, which gives 0.15625, and times 32
        // that is 5. Times outside the keys take the nearest end's value.
        Assert.Equal([0, 5, 27, 32, 32], times.Select(new Curve((0, 0), (4, 32)).Evaluate));
        Assert.Equal([0, 4, 7, 6, 6], times.Select(Curve.Linear((0, 0), (2, 8), (4, 6)).Evaluate));
        // Keys come in any order; two at one time make a step, in the order given.
        Assert.Equal([0, 5, 27, 32, 32], times.Select(new Curve((4, 32), (0, 0)).Evaluate));
        // Sorted, the keys are (0, 0), (1, 5), (1, 10), (2, 10); at time 1 the later of the equal
        // two decides, hence 10.
        Assert.Equal([0, 10, 10], new[] { 0f, 1, 2 }.Select(new Curve((2, 10), (1, 5), (0, 0), (1, 10)).Evaluate));
    }

    [Fact]
    public void AClipWorksFromThePoseAtRestAndLetsGoWhenItEnds()
    {
        var player = Player(
            new AnimationClip("pop")
                .Y("Body", (0, 0), (0.2f, 100))
                .Scale("Body", (0, 1), (0.2f, 2))
                .Alpha("Body", (0, 1), (0.2f, 0))
                .Active("Body", (0, true), (0.15f, false))
                .X("Missing", (0, 5))
        );
        // Five frames make 0.1 seconds, half of the clip: y is 20 + 50, the scale 4 times 1.5, and
        // the Active key at 0.15 is still ahead. The curve for the absent child Missing must not
        // disturb the others.
        Step(5);
        Assert.Equal(70, body.LocalPosition.Y, 0.01f);
        Assert.Equal(6, body.LocalScale.X, 0.01f);
        Assert.Equal(0.5f, body.Get<Listener>()!.Color.A, 0.01f);
        Assert.True(body.Owner.ActiveSelf);

        Step(6);
        Assert.Equal(
            (new Vector3(10, 120, 0), false, false),
            (body.LocalPosition, body.Owner.ActiveSelf, player.IsPlaying)
        );
        // A player that went on writing its last pose would undo this move in the next frame.
        body.LocalPosition = Vector3.Zero;
        Step();
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Fact]
    public void EveryEventOfEveryLapFiresInOrderEvenInOneLongFrame()
    {
        var player = Player(
            new AnimationClip("walk", loops: true)
                .Event(0.1f, "Hear", "c")
                .Event(0, "Hear", "a")
                .Event(0.05f, "Hear", "b")
        );
        // The last event makes a lap 0.1 seconds long, and at speed 13 a frame covers 0.26: two
        // whole laps, then a and b of the third.
        player.Speed = 13;
        Step();
        Assert.Equal("abcabcab", listener.Heard);

        (player.Speed, player.Current!.Time, listener.Heard) = (1, 5.04f, "");
        // Setting Time jumps over the laps between without firing their events. This frame runs
        // from 5.04 to 5.06 and passes only b, at 5.05.
        Step();
        Assert.Equal("b", listener.Heard);
    }

    /// <summary>
    /// Both events fall within the first frame, so the player has to stop in the middle of it once
    /// Vanish has destroyed its owner. The field still holds the object; its comparison with null
    /// is true because it is destroyed.
    /// </summary>
    [Fact]
    public void AnEventThatDestroysTheFigureIsItsLast()
    {
        Player(new AnimationClip("end").Event(0.01f, "Vanish").Event(0.015f, "Hear", "late").X("Body", (0, 0), (1, 9)));
        Step(3);
        Assert.True(figure == null);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void AQueuedFadeBlendsIntoTheNextClipAndRestoresWhatThatLeavesAlone()
    {
        var player = Player(
            new AnimationClip("attack", length: 0.39f).X("Body", (0, 100)).Y("Body", (0, 100)),
            new AnimationClip("idle", loops: true, length: 1).X("Body", (0, 50))
        );
        player.CrossFadeQueued("idle", 0.2f);
        // The fade overlaps the end of attack and is half done at 0.3 seconds: x stands midway
        // between 110 and 60. Idle has no y curve, so y is midway between 120 and the rest value
        // 20.
        Step(15);
        Assert.Equal(85, body.LocalPosition.X, 0.1f);
        Assert.Equal(70, body.LocalPosition.Y, 0.1f);
        Step(6);
        Assert.Equal(new(60, 20, 0), body.LocalPosition);
    }

    [Fact]
    public void StatesFollowTriggersBoolsAndClipEndsAndStartOverWithTheObject()
    {
        AnimationClip State(string name) => new AnimationClip(name, length: 0.1f).Event(0, "Hear", name);
        var machine = new StateMachine(State("i"), State("h"), State("o"))
            .State(State("1"), layer: 1)
            .State(State("2"), layer: 1)
            .When("Hit", "h")
            .After("h", "i")
            .When("Open", "o")
            .When("Open", "i", from: "o", value: false)
            .When("Glow", "2");
        var animator = figure.Add<Animator>(made => made.Machine = machine);
        Action[] moves =
        [
            () => { },
            () => animator.SetTrigger("Hit"),
            () => animator.SetBool("Open", true),
            () => animator.SetTrigger("Glow"),
            () => animator.SetBool("Open", false),
            () => animator.Play("o", normalizedTime: 0.5f),
            () => figure.SetActive(false),
            () => figure.SetActive(true),
        ];
        foreach (var move in moves)
        {
            move();
            Step(10);
            listener.Heard += "|";
        }

        // The bars part the moves. Hit plays h, then returns to i at its end; Glow changes layer 1
        // alone; Play at half time skips o's event at 0, and with Open false the machine goes on
        // to i. Switching the object off and on starts both layers over, so layer 1 is back at 1.
        Assert.Equal("i1|hi|o|2|i|i||i1|", listener.Heard);
    }

    [Fact]
    public void AnyStateTriggersCanBeTakenBackAndEventsCarryNumbers()
    {
        var machine = new StateMachine(
            new AnimationClip("idle", length: 0.1f),
            new AnimationClip("combine", length: 0.2f)
                .Event(0.05f, "Count", 2)
                .Event(0.08f, "Measure", 1.5f)
                .Event(0.1f, "Count", 0),
            new AnimationClip("again", length: 0.1f).Event(0, "Hear", "again")
        )
            .When("Combine", "combine")
            .When("Again", "again")
            .After("combine", "idle");
        var animator = figure.Add<Animator>(made => made.Machine = machine);
        Step();
        animator.SetTrigger("Again");
        animator.ResetTrigger("Again");
        animator.SetTrigger("Combine");
        Step(15);
        // Count 2, Measure 1.5 and Count 0 run together as 21.50. The withdrawn Again leaves no
        // trace, and combine has ended after 0.2 of the 0.3 seconds.
        Assert.Equal(("21.50", "idle"), (listener.Heard, animator.Current?.Clip.Name));

        animator.SetTrigger("Combine");
        Step(3);
        animator.SetTrigger("Again");
        Step(3);
        // Again cuts combine off at 0.06 seconds, after its first event at 0.05 and before the one
        // at 0.08, so only a 2 is added.
        Assert.Equal(("21.502again", "again"), (listener.Heard, animator.Current?.Clip.Name));
    }

    /// <summary>
    /// The clone shares the machine but must find Body below itself: it rises from 20 to 70, while
    /// the source, held at speed 0, stays at 20.
    /// </summary>
    [Fact]
    public void AClonePlaysOnItsOwnChildren()
    {
        var machine = new StateMachine(new AnimationClip("up").Y("Body", (0, 0), (1, 50)));
        figure.Add<Animator>(made => (made.Machine, made.Speed) = (machine, 0));
        Step();
        var clone = figure.Clone();
        clone.Get<Animator>()!.Seek(30);
        Step();

        Assert.Equal((20, 70), (body.LocalPosition.Y, clone.Transform.Find("Body")!.LocalPosition.Y));
    }

    /// <summary>
    /// The tests that use this never call Play, as the player starts the first clip given by
    /// itself.
    /// </summary>
    private ClipPlayer Player(params AnimationClip[] clips) =>
        figure.Add<ClipPlayer>(player => player.Clips = [.. clips]);

    /// <summary>
    /// Clips name these methods in strings, so renaming one means changing the Event calls as well.
    /// </summary>
    private sealed class Listener : Behaviour, ITinted
    {
        public string Heard { get; set; } = "";
        public Color Color { get; set; } = Color.White;

        public void Hear(string what) => Heard += what;

        public void Count(int number) => Heard += number;

        /// <summary>
        /// The invariant culture keeps the point in 1.5 on machines that write a comma.
        /// </summary>
        public void Measure(float seconds) => Heard += seconds.ToString(CultureInfo.InvariantCulture);

        public void Vanish() => Owner.DestroyNow();
    }
}
