/*
 * Builds the library's fixtures for one collider's outline on a given body, and tells whether they
 * still fit. MotionSolver asks Matches in each Step; where that fails it tries TryResize, and
 * failing that calls Remove and constructs a new shape. Each fixture carries this object in its
 * Tag, through which the contact callbacks find the collider.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using static Carom.Engine.Physics.SolverUnits;
using Vector2 = System.Numerics.Vector2;

namespace Carom.Engine.Physics;

/// <summary>The library's twin of a solid collider: one fixture, or three for a capsule.</summary>
internal sealed class SolverShape
{
    private const float Tolerance = 0.01f;

    // The library wraps every polygon in a skin of one pixel, and cannot build one without area.
    private const float Skin = 1;
    private const float MinHalfSize = 1;

    private readonly List<Fixture> fixtures = [];
    private readonly float bounciness;
    private Outline outline;

    /// <param name="outline">Relative to the body.</param>
    public SolverShape(Collider source, Body body, Outline outline)
    {
        (Source, Body, Layer, bounciness, this.outline) = (
            source,
            body,
            source.Owner.Layer,
            source.Bounciness,
            outline
        );
        if (outline.Radius > 0 || outline.IsCircle)
            AddCircle(outline.Corner(0));
        if (outline.IsCircle)
            return;
        if (outline.Radius > 0)
            AddCircle(outline.Corner(2));

        // A capsule of radius 10 and half size (0, 20) gets a box of (10, 20) between its two
        // circles. Less the skin it is built as (9, 19), and the library's skin fills the pixel up
        // again.
        var halfSize = Vector2.ConditionalSelect(
            Vector2.Equals(outline.HalfSize, Vector2.Zero),
            new(outline.Radius),
            outline.HalfSize
        );
        var box = outline with { HalfSize = Vector2.Max(halfSize - new Vector2(Skin), new(MinHalfSize)) };
        Add(new PolygonShape(new Vertices(Enumerable.Range(0, 4).Select(i => box.Corner(i).ToSolver())), 0));
    }

    public Collider Source { get; }
    public Body Body { get; }
    public int Layer { get; }

    public bool Matches(Body body, in Outline now) =>
        body == Body
        && Layer == Source.Owner.Layer
        && bounciness == Source.Bounciness
        && outline.Resembles(now, Tolerance);

    /// <summary>Changes a circle's radius in place, so that the contacts it keeps do not begin again.</summary>
    public bool TryResize(Body body, in Outline now)
    {
        // With the old radius put in, Matches compares everything except the radius.
        if (!outline.IsCircle || !Matches(body, now with { Radius = outline.Radius }))
            return false;
        outline = now;
        fixtures[0].Shape.Radius = now.Radius / PixelsPerMetre;
        // Setting the same place again makes the library refit the fixture's bounds to the new
        // radius.
        body.SetTransform(body.Position, 0);
        return true;
    }

    public void Remove()
    {
        // Removing a fixture ends its contacts, so MotionSolver.OnEnd lowers the counts of those
        // that were touching.
        foreach (var fixture in fixtures)
            Body.Remove(fixture);
    }

    private void AddCircle(Vector2 center) =>
        Add(new CircleShape(outline.Radius / PixelsPerMetre, 0) { Position = center.ToSolver() });

    private void Add(Shape shape)
    {
        var fixture = Body.CreateFixture(shape);
        (fixture.Tag, fixture.Restitution, fixture.Friction) = (this, bounciness, 0);
        fixtures.Add(fixture);
    }
}
