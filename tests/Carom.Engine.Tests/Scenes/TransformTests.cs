namespace Carom.Engine.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// A flat picture turned by (270, a, 0) lies on the ground and spins about the upright; seen through a parent tilted
    /// towards the eye it is an ellipse that the picture's points travel round.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(90, 0, -34.2f)]
    [InlineData(180, -100, 0)]
    [InlineData(270, 0, 34.2f)]
    public void APictureLaidOnTheGroundSpinsAsAnEllipseUnderATiltedParent(float angle, float x, float y)
    {
        var ground = new SceneObject("Ground").Transform;
        ground.LocalEulerAngles = new(-20, 0, 0);
        var ring = new SceneObject("Ring", ground).Transform;
        ring.LocalEulerAngles = new(270, angle, 0);
        var seen = ring.TransformPoint(new(100, 0, 0));
        Assert.Equal((x, y), (seen.X, seen.Y), new Near());
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPlace()
    {
        var parent = new SceneObject().Transform;
        parent.SetLocalPlace(new(10, 0, 0), Euler.AroundZ(90), new(2, 2, 1));
        var child = new SceneObject().Transform;
        child.Position = new(10, 4, 3);

        child.SetParent(parent);
        AssertNear(new(2, 0, 3), child.LocalPosition);
        AssertNear(new(0, 0, 270), child.LocalEulerAngles);
        AssertNear(Vector3.One, child.WorldScale);

        parent.LocalScale = new(-1, 0, 1);
        AssertNear(new(10, -2, 3), child.Position);
        AssertNear(new(2, 0, 3), parent.InverseTransformPoint(child.Position));

        child.SetParent(null, keepWorldPlace: false);
        AssertNear(new(2, 0, 3), child.Position);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(new SceneObject("own", parent).Transform));
    }

    [Theory]
    [InlineData(0, 180, 0)]
    [InlineData(30, 200, 100)]
    [InlineData(330, 10, 359)]
    public void EulerAnglesComeBack(float x, float y, float z) =>
        AssertNear(new(x, y, z), Euler.ToRotation(x, y, z).ToEuler());

    [Fact]
    public void SceneSearchesSeeOnlyActiveObjectsButPathsSeeAll()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Panel", root.Transform);
        var shown = new SceneObject("Panel", root.Transform);
        var secret = new SceneObject("Secret", hidden.Transform).Add<Probe>();
        var button = new SceneObject("Button", shown.Transform) { Tag = "Tagged" };
        hidden.SetActive(false);

        Assert.Same(button, SceneObject.Find("Panel/Button"));
        Assert.Same(button, SceneObject.FindWithTag("Tagged"));
        Assert.Same(button.Transform, root.Transform.Find("Panel/Button"));
        Assert.Null(SceneObject.Find("/Panel/Button"));
        Assert.Null(SceneObject.Find("Secret"));
        Assert.Same(secret.Transform, root.Transform.Find("Panel/Secret"));
        Assert.Null(root.GetInChildren<Probe>());
        Assert.Same(secret, root.GetInChildren<Probe>(includeInactive: true));
    }

    /// <summary>
    /// A tree's content version moves for every object and component that comes into it or leaves it, at any depth,
    /// and for nothing else: neither a move, nor a change elsewhere, nor an object switched off.
    /// </summary>
    [Fact]
    public void ContentVersionMovesOnlyWhenWhatATreeHoldsChanges()
    {
        var root = new SceneObject("Root");
        var panel = new SceneObject("Panel", root.Transform);
        var other = new SceneObject("Other");
        var seen = root.Transform.ContentVersion;
        bool Changed()
        {
            var now = root.Transform.ContentVersion;
            (var changed, seen) = (now != seen, now);
            return changed;
        }

        Action[] unseen =
        [
            () => panel.Transform.LocalPosition = new Vector3(5, 0, 0),
            () => panel.SetActive(false),
            () => new SceneObject("Elsewhere", other.Transform).Add<Probe>(),
        ];
        foreach (var change in unseen)
        {
            change();
            Assert.False(Changed());
        }
        var deep = new SceneObject("Deep", panel.Transform);
        Assert.True(Changed());
        var probe = deep.Add<Probe>();
        Assert.True(Changed());
        probe.DestroyNow();
        Assert.True(Changed());
        other.Transform.SetParent(deep.Transform);
        Assert.True(Changed());
        other.Transform.SetParent(null);
        Assert.True(Changed());
        panel.Clone(root.Transform);
        Assert.True(Changed());
        deep.DestroyNow();
        Assert.True(Changed());
    }

    /// <summary>
    /// A star flown by a routine moves in every frame of its flight, and so does what it carries; once it lands it is
    /// still, and a place set and set back within one frame, as a layout that rounds a place does, is still too.
    /// </summary>
    [Fact]
    public void APlaceIsMovingOnlyInTheFramesThatLeaveItElsewhere()
    {
        var star = new SceneObject("Star").Add<Probe>();
        var spark = new SceneObject("Spark", star.Transform).Transform;
        var idle = new SceneObject("Idle").Transform;
        star.StartRoutine(Fly(star.Transform, frames: 3));
        Step();
        Assert.Equal((true, true, false), (star.Transform.MovedThisFrame, spark.MovedThisFrame, idle.MovedThisFrame));
        Step();
        Assert.True(star.Transform.MovedThisFrame);
        Step();
        Assert.False(star.Transform.MovedThisFrame);

        idle.LocalPosition = new(10.4f, 0, 0);
        idle.LocalPosition = Vector3.Zero;
        idle.LocalScale = new(2, 2, 1);
        idle.LocalScale = Vector3.One;
        Assert.False(idle.MovedThisFrame);
        idle.LocalRotation = Euler.AroundZ(90);
        Assert.True(idle.MovedThisFrame);
    }

    private static IEnumerator Fly(Transform star, int frames)
    {
        for (int frame = 1; frame <= frames; frame++)
        {
            star.LocalPosition = new(frame * 10, 0, 0);
            yield return null;
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.1f && MathF.Abs(a.Item2 - b.Item2) < 0.1f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
