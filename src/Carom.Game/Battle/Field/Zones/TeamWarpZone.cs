using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Carries the player's whole team to another place when one of them steps in.</summary>
public sealed class TeamWarpZone : Zone
{
    /// <summary>Units on the very same point could not push one another apart.</summary>
    private const float Scatter = 2;

    public Transform? targetZone;

    public TeamWarpZone() => startgame = true;

    public override void DoAction(Actor actor)
    {
        if (targetZone == null || actor == null || !actor.isCharacter)
            return;
        // Any player's team, not only this client's: in a shared battle of two sides the other client carries it too.
        if (
            BattleController.instance.teams.GetValueOrDefault(actor.side).OrNull()?.teamController is UserTeamController
        )
            StartRoutine(MoveCharacter(actor.side, targetZone.Position));
        Battlefield.Follow(targetZone);
        base.DoAction(actor);
    }

    private static IEnumerator MoveCharacter(TeamSide side, Vector3 destination)
    {
        foreach (var unit in Battlefield.UnitsOf(side).Where(unit => unit != null))
        {
            unit.MovePosition(
                (destination + Vector3.UnitY * BattleController.instance.random.Range(0, Scatter)).asVec2()
            );
            unit.SetVelocity(FixedVector2.Zero);
            // Frames fall differently on every client of a shared battle, so there one unit goes a fixed step.
            yield return b2Physics.instance.IsNative ? WaitFor.NextFrame : WaitFor.FixedStep;
        }
    }
}
