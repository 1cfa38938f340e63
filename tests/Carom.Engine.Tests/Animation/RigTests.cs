/*
 * Checks transforms, clip players, shared materials, delayed calls and seeded random numbers on a
 * figure built in code. The tests hang children and components below one figure, which the
 * constructor makes afresh, and read back world positions, materials or the text an Ear has
 * gathered. Patch is a renderer that draws nothing and is there to be given a material. Tests that
 * depend on time step whole frames, so their results hang on the order of work within a frame.
 */
namespace Carom.Engine.Tests.Animation;

/// <summary>What a large figure of pictures on a tree of bones needs: paths, turns in three axes, clips the owner times itself, one material.</summary>
public class RigTests : EngineTest
{
    private readonly SceneObject figure;

    public RigTests() => figure = new("figure");

    [Fact]
    public void ABoneIsFoundByALongPathWithSpacesAndReportsItsWorldPlace()
    {
        // Chain returns the last bone, so the hand's parent is the upper arm and the parent above
        // that is the pelvis, which is turned below.
        var hand = Chain(figure.Transform, "Bip001", "Bip001 Pelvis", "Bip001 R UpperArm", "Bip001 R Hand");
        foreach (var bone in new[] { hand.Parent!, hand })
            bone.LocalPosition = new Vector3(100, 0, 0);
        figure.Transform.Position = new Vector3(10, 20, 5);

        Assert.Same(hand, figure.Transform.Find("Bip001/Bip001 Pelvis/Bip001 R UpperArm/Bip001 R Hand"));
        Assert.Null(figure.Transform.Find("Bip001/Bip001 Pelvis/Bip001 L Hand"));
        // The upper arm and the hand each add 100 along x to the figure's 10.
        Assert.Equal(new Vector3(210, 20, 5), hand.Position);

        hand.Parent!.Parent!.LocalEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn about z at the pelvis swings both offsets from x to y, so the 200 is
        // added to 20 instead of 10.
        Assert.Equal(10, hand.Position.X, 0.01f);
        Assert.Equal(220, hand.Position.Y, 0.01f);
    }

    [Fact]
    public void FlatArtGoesEdgeOnUnderATurnAboutYUnlessTurnedBackBelowIt()
    {
        var node = new SceneObject("node", figure.Transform).Transform;
        var art = new SceneObject("art", node).Transform;
        node.LocalEulerAngles = new Vector3(355, 94.6f, 343);

        // The area left on screen is cos 355 times cos 94.6, about 0.08 of the full picture; the
        // turn about z does not change it.
        Assert.True(ScreenArea(art) < 0.1f);
        Assert.Equal(new Vector3(355, 94.6f, 343), node.LocalEulerAngles, new AngleComparer());

        // The inverse of the parent's turn cancels it, so the art faces the screen again at its
        // full area.
        art.LocalRotation = Quaternion.Inverse(node.LocalRotation);
        Assert.Equal(1, ScreenArea(art), 0.001f);

        // The determinant of the matrix's x and y part is the factor by which a flat picture's
        // area changes on screen. The absolute value is taken because a picture seen from behind
        // gives a negative one.
        static float ScreenArea(Transform t) =>
            MathF.Abs(t.LocalToWorld.M11 * t.LocalToWorld.M22 - t.LocalToWorld.M12 * t.LocalToWorld.M21);
    }

    [Fact]
    public void AClipPlayerThatSendsNoEventsStillListsItsClipsWithTheirLengthsAndEvents()
    {
        var heard = figure.Add<Ear>();
        var player = figure.Add<ClipPlayer>(player =>
        {
            player.Clips =
            [
                new AnimationClip("idle", loops: true).Y("", (0, 0), (1, 10)),
                new AnimationClip("attack").Event(0.2f, "Hear", "attack").Event(0.6f, "Hear", "end"),
            ];
            player.SendsEvents = false;
            player.PlayWhenActivated = false;
        });

        player.Play("attack");
        Assert.True(player.IsPlaying);
        // Forty frames are 0.8 seconds, beyond the 0.6 of attack, so the clip ends by itself
        // though its events stay silent.
        Step(40);

        Assert.Equal("", heard.Heard);
        Assert.False(player.IsPlaying);
        var attack = player.Find("attack")!;
        // No length was given, so the last event sets it.
        Assert.Equal(0.6f, attack.Length);
        Assert.Equal([(0.2f, "attack"), (0.6f, "end")], attack.Events.Select(e => (e.Time, (string)e.Argument!)));

        // Idle loops and would not end by itself, so it is Stop that makes IsPlaying false here.
        player.Play("idle");
        player.Stop();
        Assert.False(player.IsPlaying);
        player.SendsEvents = true;
        player.Play("attack");
        Step(40);
        Assert.Equal("attackend", heard.Heard);
    }

    [Fact]
    public void AMaterialHolderFlashesEveryPictureBelowItAndEachCloneHasItsOwn()
    {
        var body = new SceneObject("body", figure.Transform);
        var tail = new SceneObject("tail", figure.Transform);
        var pictures = new[]
        {
            body.Add<Patch>(),
            new SceneObject("arm", body.Transform).Add<Patch>(),
            tail.Add<Patch>(),
        };
        var apart = new SceneObject("apart", figure.Transform).Add<Patch>();
        var holder = new SceneObject("skin", figure.Transform).Add<MaterialHolder>(holder =>
            holder.Covers = [body.Transform, tail.Transform]
        );
        // The clone is made before the material is changed, so a flash of 0 on its side shows that
        // later changes do not reach it.
        var copy = figure.Clone();

        holder.Material.SetFloat(Material.FlashName, 0.7f);
        holder.Material.Slot(Material.AddedTextureName).Offset = new Vector2(0.5f, 0);

        // The arm is not listed in Covers but lies below body, so it gets the material too. The
        // picture on apart lies below neither covered transform and has none.
        Assert.All(pictures, picture => Assert.Equal(0.7f, picture.SharedMaterial!.GetFloat(Material.FlashName)));
        Assert.Equal(new Vector2(0.5f, 0), pictures[1].SharedMaterial!.Added.Offset);
        Assert.Null(apart.SharedMaterial);
        var copied = copy.Transform.Find("skin")!.Owner.Get<MaterialHolder>()!;
        Assert.NotSame(holder.Material, copied.Material);
        Assert.Equal(0, copied.Material.Flash);
        // The copied holder has to cover the clone's own body and tail; if it still pointed at the
        // source's, the clone's arm would not carry its material.
        Assert.Same(copied.Material, copy.Transform.Find("body/arm")!.Owner.Get<Patch>()!.SharedMaterial);
    }

    [Fact]
    public void AZeroDelayCallByNameWaitsForTheFrameWhileARoutinesFirstStepRunsAtOnce()
    {
        var ear = figure.Add<Ear>();
        ear.Invoke(nameof(Ear.Ping), 0);
        ear.StartRoutine(ear.Steps());
        // Ping was asked for first, yet only the routine has run so far, up to its first yield. In
        // the next frame the call comes before the routine's second step.
        Assert.Equal("first ", ear.Heard);
        Step();
        Assert.Equal("first ping second ", ear.Heard);
    }

    [Fact]
    public void TheSeededGeneratorRepeatsItselfOnAFixedFrameStep()
    {
        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));

        // Rng keeps its state between calls, so it is seeded anew here; a second run would
        // otherwise go on from where the first stopped. Multiplying by Time.Delta makes an uneven
        // frame length show up as a difference too.
        static string Draws(int seed)
        {
            Rng.Seed(seed);
            var draws = new List<float>();
            for (int frame = 0; frame < 20; frame++)
            {
                GameLoop.Step(FrameLength);
                draws.Add(Rng.Range(0.3f, 1.5f) * Time.Delta);
            }
            return string.Join(",", draws);
        }
    }

    /// <summary>
    /// Makes each name a child of the one before and returns the innermost; with no names it
    /// returns the root itself.
    /// </summary>
    private static Transform Chain(Transform root, params string[] names) =>
        names.Aggregate(root, (parent, name) => new SceneObject(name, parent).Transform);

    /// <summary>
    /// Angles read back from a rotation carry rounding errors, so a distance below 0.01 counts as
    /// equal.
    /// </summary>
    private sealed class AngleComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal may differ slightly in their numbers, so a hash of those
        /// numbers could tell them apart; a constant cannot.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Patch : Renderer
    {
        protected internal override void Draw(Batcher batcher) { }
    }

    private sealed class Ear : Behaviour
    {
        public string Heard { get; private set; } = "";

        public void Hear(string what) => Heard += what;

        public void Ping() => Heard += "ping ";

        public IEnumerator Steps()
        {
            Heard += "first ";
            yield return null;
            Heard += "second ";
        }
    }
}
