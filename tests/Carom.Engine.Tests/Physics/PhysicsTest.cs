/*
 * Supplies the scene pieces for the physics tests. Place makes an object with a contact probe and
 * a configured collider, Box and Circle choose the shape, and Unit adds a body to a circle.
 */
namespace Carom.Engine.Tests.Physics;

/// <summary>Builds the pieces of a battle field.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static T Place<T>(string name, float x, float y, Action<T> configure, float angle = 0)
        where T : Collider, new()
    {
        var piece = new SceneObject(name);
        piece.Transform.Position = new(x, y, 0);
        piece.Transform.EulerAngles = new(0, 0, angle);
        piece.Add<ContactProbe>();
        // Returns the collider, from which callers reach the object through Owner or Transform.
        return piece.Add(configure);
    }

    /// <summary>
    /// Width and height are full sizes, so a face lies half of one from the centre; the depth is
    /// zero.
    /// </summary>
    protected static BoxCollider Box(string name, float x, float y, float width, float height, float angle = 0) =>
        Place<BoxCollider>(name, x, y, box => box.Size = new(width, height, 0), angle);

    /// <summary>
    /// With a radius of 50, two circles touch when their centres are 100 apart.
    /// </summary>
    protected static SphereCollider Circle(string name, float x, float y) =>
        Place<SphereCollider>(name, x, y, sphere => sphere.Radius = 50);

    protected static RigidBody Unit(string name, float x, float y, float mass = 30) =>
        Circle(name, x, y).Owner.Add<RigidBody>(body => (body.Mass, body.Drag, body.SleepThreshold) = (mass, 2, 50));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
