/*
 * Drives the stones in buffobject as one action of the early phase. DoAction starts them without
 * waiting, and a routine then looks at them once a frame and ends the group's own action when they
 * have all reached End.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Starts a group of buff stones together, and holds the turn until the last has finished.</summary>
public sealed class MapObjectBuffByTurn : MapObject
{
    public SceneObject?[] buffobject = [];

    /// <summary>
    /// Emptied slots, and objects that are no MapObject, are left out.
    /// </summary>
    private IEnumerable<MapObject> Members =>
        buffobject.Select(member => member.OrNull()?.Get<MapObject>()).OfType<MapObject>();

    public override bool IsAbleAction(TeamController.ControlState phase) =>
        phase == EarlyPhase && Members.Any(member => member.controlState == ControlState.Wait);

    public override void DoAction(TeamController.ControlState phase)
    {
        if (phase != EarlyPhase)
        {
            EndAction();
            return;
        }
        controlState = ControlState.Act;
        foreach (var member in Members)
            member.DoActionNowait(phase);
        StartRoutine(CheckAllActionFinished());
    }

    public void RemoveChild(SceneObject member)
    {
        // The slot is emptied and the array keeps its length. A stone that dies calls this, so the
        // group does not wait for it.
        if (Array.IndexOf(buffobject, member) is >= 0 and var index)
            buffobject[index] = null;
    }

    private IEnumerator CheckAllActionFinished()
    {
        while (Members.Any(member => member.controlState != ControlState.End))
            yield return null;
        EndAction();
    }
}
