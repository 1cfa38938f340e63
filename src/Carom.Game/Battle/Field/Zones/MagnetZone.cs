namespace Carom.Game.Battle;

/// <summary>Pulls a unit towards its middle, once for each time that the unit comes in.</summary>
public sealed class MagnetZone : ForceZone
{
    public const float speed = 150_000;

    private readonly List<int> actorList = [];

    public override void OnTriggerExited(Collider other)
    {
        if (other.Get<Actor>() is { } actor)
            actorList.Remove(actor.InstanceId);
    }

    private protected override void OnActorEntered(Actor actor)
    {
        if (actorList.Contains(actor.InstanceId))
            return;
        // Only the direction counts: times the distance, the pull would throw the unit through any wall.
        Redirect(actor, (Transform.Position - actor.Transform.Position).asVec2().Normalized(), speed);
        actorList.Add(actor.InstanceId);
    }
}
