/*
 * Runs the two phases in which the team's map objects act, before and after the units, with the
 * same code fed by a different ObjectPhase. PickMapObject sets one object acting, WatchMapObject
 * waits for it, SettleMapObject restores the zoom and runs revivals, and RepeatOrLeave picks again
 * or leaves the phase. The field actingMapObject carries the choice from picking to watching.
 * ChangeState stops the calling routine, so it comes last on each path.
 */
namespace Carom.Game.Battle;

public partial class TeamController
{
    private const float RestPollSeconds = 0.5f;

    private static readonly ObjectPhase Early = new(
        ControlState.MapObjectEarlyControlWait,
        ControlState.MapObjectEarlyAction,
        ControlState.MapObjectEarlyActionEnd,
        Next: ControlState.CharacterControlStart
    );
    private static readonly ObjectPhase Late = new(
        ControlState.MapObjectLateControlWait,
        ControlState.MapObjectLateAction,
        ControlState.MapObjectLateActionEnd,
        Next: ControlState.ControlEnd
    );

    /// <summary>
    /// Proceed hands this to CheckGameEnd, which runs it if the battle has not ended. In a shared
    /// battle Proceed sends the server a request instead and does not call it.
    /// </summary>
    public virtual void _DispatchEarlyActionEnd() => RepeatOrLeave(Early);

    public virtual void _DispatchLateActionEnd() => RepeatOrLeave(Late);

    protected virtual IEnumerator MapObjectEarlyControlWaitState() => PickMapObject(Early);

    protected virtual IEnumerator MapObjectLateControlWaitState() => PickMapObject(Late);

    protected virtual IEnumerator MapObjectEarlyActionState() => WatchMapObject(Early);

    protected virtual IEnumerator MapObjectLateActionState() => WatchMapObject(Late);

    protected virtual IEnumerator MapObjectEarlyActionEndState() =>
        SettleMapObject(() => Link.ReqEarlyActionEnd(team.side), _DispatchEarlyActionEnd);

    protected virtual IEnumerator MapObjectLateActionEndState() =>
        SettleMapObject(() => Link.ReqLateActionEnd(team.side), _DispatchLateActionEnd);

    /// <summary>Goes on if the battle does, which in a shared battle is for the server to say.</summary>
    private static void Proceed(Action askServer, Action goOn)
    {
        if (IsMultiplay)
            askServer();
        else
            Battle.CheckGameEnd(goOn);
    }

    private static IEnumerator SettleMapObject(Action askServer, Action goOn)
    {
        yield return null;
        battleCamera.PlaySavedCameraSizeZoom(BattleController.ZoomSeconds);
        // Revivals finish before the end check, so that the verdict is reached on the field as
        // they leave it.
        yield return Battle.DoRevivalPassiveSkill();
        Proceed(askServer, goOn);
    }

    private IEnumerator PickMapObject(ObjectPhase phase)
    {
        yield return null;
        // With no map objects the phase is left at once, without its End state and so without a
        // revival step or an end check. The yield break is needed because ChangeState returns
        // here, and the code below would change the state a second time.
        if (team.mapObjects.Count == 0)
        {
            ChangeState(phase.Next);
            yield break;
        }

        actingMapObject = null;
        // Higher tower types go first. The loop runs over a copy, so an action may add or remove
        // map objects meanwhile.
        foreach (var mapObject in team.mapObjects.Values.OrderByDescending(candidate => candidate.towerType).ToList())
        {
            if (mapObject.IsAbleAction(phase.Wait))
                mapObject.DoAction(phase.Wait);
            // An object that is not in Act after its action needs no watching, so the loop goes on
            // to the next one. Several such objects can therefore act in one pass, up to the first
            // that stays in Act.
            if (mapObject.controlState != Actor.ControlState.Act)
                continue;
            actingMapObject = mapObject;
            break;
        }
        ChangeState(actingMapObject != null ? phase.Action : phase.End);
    }

    private IEnumerator WatchMapObject(ObjectPhase phase)
    {
        yield return null;
        if (actingMapObject != null)
            battleCamera.ChaseTransform(actingMapObject.Transform, true);
        // The object must have ended and all physics bodies must be asleep, so that nothing still
        // rolls when the next step starts. The polling can notice this up to half a second late.
        while (actingMapObject != null && !(actingMapObject.controlState == Actor.ControlState.End && IsFieldAtRest))
            yield return WaitFor.Seconds(RestPollSeconds);
        ChangeState(phase.End);
    }

    /// <summary>
    /// The phase repeats while any object is able to act, so an action has to leave its object
    /// unable, or the phase would not end.
    /// </summary>
    private void RepeatOrLeave(ObjectPhase phase) =>
        ChangeState(
            team.mapObjects.Values.Any(mapObject => mapObject.IsAbleAction(phase.Wait)) ? phase.Wait : phase.Next
        );

    /// <summary>The states in which map objects act, before or after the units.</summary>
    private sealed record ObjectPhase(ControlState Wait, ControlState Action, ControlState End, ControlState Next);
}
