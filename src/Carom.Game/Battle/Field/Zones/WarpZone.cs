/*
 * Moves an actor that enters to a scattered point around targetZone, keeping its depth. A
 * Character is first offered a safe place near that point, and the player's acting unit has
 * InitReflect called. StepAside then shifts the arrival if somebody already stands in the target
 * zone, and the camera follows archers and black wizards. Without a target nothing happens, not
 * even the base call.
 */
namespace Carom.Game.Battle;

/// <summary>Sends a unit that slides into it to another place, where it slides on.</summary>
public sealed class WarpZone : Zone
{
    private const float Scatter = 50;
    private const float SlidingSpeed = 50;

    public Transform? targetZone;

    public WarpZone() => startgame = true;

    public override void DoAction(Actor actor)
    {
        if (targetZone == null || actor == null)
            return;
        var random = BattleController.instance.random;
        var place =
            targetZone.Position.WithZ(actor.Transform.Position.Z)
            + new Vector3(random.Range(-Scatter, Scatter), random.Range(-Scatter, Scatter), 0);
        if (actor is Character unit)
        {
            // A zero vector counts as no safe place found, and the scattered point is kept.
            if (unit.GetSafePosition(place) is var free && free != Vector3.Zero)
                place = free;
            // Only the unit that the player is acting with, during its own side's attack, passes;
            // a unit that was merely pushed in does not.
            if (
                unit.side == BattleController.instance.curAttackSide
                && unit.teamController is UserTeamController player
                && player.actingCharacter == unit
            )
                player.InitReflect();
        }
        actor.SetPosition(place + StepAside(actor).WithZ(0));

        if (actor is Character { isCharacter: true, classType: CharacterClass.Archer or CharacterClass.BlackWizard })
            Battlefield.Follow(actor.Transform);
        base.DoAction(actor);
    }

    /// <summary>How far the traveller must go on to clear whoever stands at the far end.</summary>
    private Vector2 StepAside(Actor traveller)
    {
        // Only the first remaining actor of the far zone is considered. With no zone there, nobody
        // in it, or no sphere collider on that actor, no shift is made.
        if (
            targetZone!
                .Get<Zone>()
                ?.enteredActors.Values.FirstOrDefault(actor => actor != null)
                .OrNull()
                ?.Get<SphereCollider>()
            is not { } occupant
        )
            return Vector2.Zero;
        // For an occupant of radius 40, a traveller moving at (0, 100) is shifted by (0, 40). At a
        // speed of 50 or less the direction is not used and the shift is (20, 20), which also
        // avoids normalizing a zero vector.
        var motion = traveller.lastVelocity;
        return (motion.Length() > SlidingSpeed ? Vector2.Normalize(motion) : new Vector2(0.5f)) * occupant.Radius;
    }
}
