namespace Carom.Game.Battle;

/// <summary>
/// Marks a tip that the player has asked to read, held under a finger or by a lesson, or a passing announcement: the
/// see-through panel that holds it stays solid while it shows, as a faded tip could not be read.
/// </summary>
public sealed class SolidWhileShown : Behaviour
{
    /// <summary>Shown, and not faded out: a held tip fades out when let go and stays active.</summary>
    public bool Showing => Owner.ActiveInHierarchy && Get<TweenAlpha>().OrNull() is not { Alpha: <= 0 };
}
