/*
 * Gives a buff to its chosen team when its turn is due, as one member of a group. The group calls
 * DoActionNowait, which leads to Action and, on a due turn, to the DoBuff routine. Each path ends
 * in EndAction, because the group holds the turn until its stones report End.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A stone that buffs one team, or both, every few turns. Its group starts it.</summary>
public sealed class MapObjectBuffByTurnObject : MapObject
{
    private const float ChargeSeconds = 2.5f;
    private const float RestSeconds = 1;

    public int startturn,
        turnstep;
    public Buff buff = new(BuffType.Power, 0, 0, TeamSide.None);
    public SceneObject? actionEffect,
        bufftypeeffect;
    public TargetTeam affectTeam;
    public MapObjectBuffByTurn? parent;

    public enum TargetTeam
    {
        ComTeam,
        UserTeam,
        AllTeam,
    }

    /// <summary>
    /// Left empty so that a direct call neither starts the stone nor ends its action; the group
    /// uses DoActionNowait.
    /// </summary>
    public override void DoAction(TeamController.ControlState phase) { }

    public override void DoActionNowait(TeamController.ControlState phase) => Action(phase);

    public void Action(TeamController.ControlState phase)
    {
        if (phase != EarlyPhase || !Battlefield.IsDue(startturn, turnstep))
        {
            EndAction();
            return;
        }
        controlState = ControlState.Act;
        // Switched off first, so that switching it on in DoBuff starts the effect afresh.
        actionEffect.OrNull()?.SetActive(false);
        StartRoutine(DoBuff());
    }

    public override void Die()
    {
        bufftypeeffect.OrNull()?.SetActive(false);
        base.Die();
        parent.OrNull()?.RemoveChild(Owner);
    }

    private IEnumerator DoBuff()
    {
        actionEffect.OrNull()?.SetActive(true);
        yield return WaitFor.Seconds(ChargeSeconds);
        // The two tests each rule out the other team, so AllTeam passes both.
        if (affectTeam != TargetTeam.UserTeam)
            Give(TeamSide.ComTeam, buff.turn_duration);
        // The user's team gets one turn more: a duration of 2 gives 2 turns to ComTeam and 3 to
        // UserTeam.
        if (affectTeam != TargetTeam.ComTeam)
            Give(TeamSide.UserTeam, buff.turn_duration + 1);
        yield return WaitFor.Seconds(RestSeconds);
        EndAction();
    }

    private void Give(TeamSide receivers, int turns) =>
        Battlefield.BuffAll(receivers, new(buff.type, buff.value, turns, receivers), isLeaderSkill: true);
}
