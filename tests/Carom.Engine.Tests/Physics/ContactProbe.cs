/*
 * Records collisions and trigger crossings in the order they are reported, for tests to read after
 * stepping.
 */
namespace Carom.Engine.Tests.Physics;

/// <summary>Writes down what its object meets.</summary>
internal sealed class ContactProbe : Behaviour, ICollisionListener, ITriggerListener
{
    public List<(Collision Collision, Vector3 Velocity)> Contacts { get; } = [];
    public List<string> Crossings { get; } = [];

    /// <summary>
    /// Velocity is read during the callback, before later steps change it; without a body it is
    /// zero.
    /// </summary>
    public void OnCollisionBegan(Collision collision) =>
        Contacts.Add((collision, Get<RigidBody>().OrNull()?.Velocity ?? default));

    public void OnTriggerEntered(Collider other) => Crossings.Add($"+{other.Name}");

    public void OnTriggerExited(Collider other) => Crossings.Add($"-{other.Name}");
}
