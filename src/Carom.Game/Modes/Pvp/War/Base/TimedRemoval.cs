namespace Carom.Game.Modes;

/// <summary>Removes a passing effect once it has played.</summary>
public sealed class TimedRemoval : Behaviour
{
    public float after = 1;

    protected override void OnStarted() => Owner.Destroy(after);
}
