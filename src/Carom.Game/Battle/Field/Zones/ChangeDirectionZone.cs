namespace Carom.Game.Battle;

/// <summary>An arrow on the ground that shoots every unit off the way it points.</summary>
public sealed class ChangeDirectionZone : ForceZone
{
    public float speed = 300_000;
    public Vector3 direction = -Vector3.UnitY;

    private protected override void OnActorEntered(Actor actor) =>
        Redirect(actor, Vector3.Transform(direction, Transform.Rotation).asVec2(), speed);
}
