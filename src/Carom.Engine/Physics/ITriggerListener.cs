namespace Carom.Engine.Physics;

/// <summary>A component that hears when a trigger and a collider meet, on either side of the meeting.</summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    /// <summary>Not called when the two part because one is disabled or destroyed.</summary>
    void OnTriggerExited(Collider other) { }
}
