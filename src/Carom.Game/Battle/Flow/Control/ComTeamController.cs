/*
 * Adds two steps to the computer's turn: on the computer's side the big boss gets its chance to
 * start before the turn opens, and a replayed launch waits until the camera has reached its unit.
 */
namespace Carom.Game.Battle;

/// <summary>The controller of the computer's and the neutral team.</summary>
public sealed class ComTeamController : AITeamController
{
    protected override IEnumerator CharacterControlStartState()
    {
        if (team.side == TeamSide.ComTeam)
            team.TryStartBigBoss();
        return base.CharacterControlStartState();
    }

    protected override IEnumerator _AsyncDispatchActionBegin(Actor actor, Launch launch)
    {
        if (actor is Character unit)
            yield return ChaseActingCharacter(unit);
        yield return base._AsyncDispatchActionBegin(actor, launch);
    }
}
