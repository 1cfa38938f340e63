/*
 * Takes a team through its turn as a chain of states: the start state opens the wait for a choice,
 * a launch leads to the action state, and the end state settles the result. The team then waits
 * for another launch or, when no unit can launch, goes on to the map objects. The steps share
 * actingCharacter, which must be set before AfterActionBegin runs and stays set until the end
 * state clears it. Launches by the player and those replayed from another device both pass through
 * AfterActionBegin.
 */
using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Battle;

public partial class TeamController
{
    public const float LaunchZoomRate = 0.8f;

    private const int FirstLaunchGaugePoints = 10;

    public float maxThrowerPower = (float)BattleHelper.maxThrowerPowerX;
    public float minThrowerPower = (float)BattleHelper.minThrowerPowerX;

    /// <summary>What the current launch adds to its unit's gauge; only a unit's first launch of a turn counts.</summary>
    public int ultimateSkillGaugePoint = FirstLaunchGaugePoints;

    protected static ActionCharacterCircle? Circle => Battle.battleEffect.actionCharacterCircle.OrNull();

    public float GetMaxThrowerPower() => maxThrowerPower;

    /// <summary>
    /// Leaves selectedCharacter as it is; the player's controller sets that field in its override.
    /// </summary>
    public virtual void SelectedCharacter(Character? unit) => mapObjectKillerCharacter = unit;

    public void UnselectCharacter() => selectedCharacter = null;

    public void SetActingCharacter(Character? unit) => actingCharacter = unit;

    /// <summary>
    /// In multiplay the wait goes through NetControlWait, which reports readiness first;
    /// _DispatchCharacterControl skips that step and opens the choice directly.
    /// </summary>
    public void TryChageState_CharacterControlWait() =>
        ChangeState(IsMultiplay ? ControlState.NetControlWait : ControlState.CharacterControlWait);

    public virtual void _DispatchCharacterControl() => ChangeState(ControlState.CharacterControlWait);

    public virtual void ResumeActionAfterUltimateSkill() { }

    /// <summary>Replays a launch that was made on another device.</summary>
    public void _DispatchActionBegin(
        Actor actor,
        FixedVector2 dir,
        Fixed throwPower,
        bool useUltimateSkill,
        bool _isReflect,
        SceneObject? _reflectObject,
        FixedVector2 _reflectCenterPos,
        FixedVector2 _reflectDir,
        GoState goState
    ) =>
        StartRoutine(
            _AsyncDispatchActionBegin(
                actor,
                new Launch(dir, throwPower, goState, _isReflect, _reflectObject, _reflectCenterPos, _reflectDir)
            )
        );

    /// <summary>
    /// Needs a non-null actingCharacter, whose turn points are paid here. It is also kept as
    /// prevActingCharacter, from which the player's controller finds the nearest unit to suggest
    /// next.
    /// </summary>
    public virtual void AfterActionBegin()
    {
        prevActingCharacter = actingCharacter;
        UnselectCharacter();
        battleCamera.PlayCameraOnlyZoomOut(LaunchZoomRate, BattleController.ZoomSeconds);
        Circle.OrNull()?.CharacterMoveStart();
        team.AddTurnPoint(-actingCharacter!.turnPoint);
        Battle.OnUnitMoveStart();
        ChangeState(ControlState.CharacterAction);
        team.EachUnit(unit => unit.OffActionableMark());
    }

    /// <summary>
    /// Raises the unit's count first and then tests it: a count going from 0 to 1 keeps the 10
    /// points, one going from 1 to 2 gives 0. Without an acting unit the 10 points stay and only an
    /// error is logged.
    /// </summary>
    public void UpdateActionCountAndCooldownPoint()
    {
        ultimateSkillGaugePoint = FirstLaunchGaugePoints;
        if (actingCharacter == null)
            CommonTools.LogError("ActingCharacter Not Found !!!------------");
        else if (++actingCharacter.actionCountInTurn != 1)
            ultimateSkillGaugePoint = 0;
    }

    public virtual void ActionEndTeamCharacters() => team.EachUnit(unit => unit.OnActionEnd());

    public virtual void _DispatchCharacterActionEnd()
    {
        // A unit keeps no cut in its launch speed from one launch to the next, so there is none to clear here.
        Battle.OnCharacterActionEnd(team.side);
        // One unit still able to launch is enough to reopen the choice, so a team may launch
        // several times in a turn.
        if (team.characters.Values.Any(team.CanLaunch))
            TryChageState_CharacterControlWait();
        else
            ChangeState(ControlState.MapObjectLateControlWait);
    }

    public void PlayAutoSelectingEffect(Character unit, bool startCasting)
    {
        bool ultimate = unit.ultimateSkill.IsReadyForAction();
        Battle.battleEffect.PlayEffectAutoSelecting(unit.Transform, ultimate);
        // The circle needs both a casting start and a ready ultimate; in any other case a circle
        // left from an earlier unit is removed.
        if (startCasting && ultimate)
            Circle.OrNull()?.Attach(unit, true, true);
        else
            Circle.OrNull()?.Detach();
    }

    public void ReduceActionCharacterCircle()
    {
        if (selectedCharacter == null)
            Battle.battleEffect.StopEffectAutoSelecting();
        Circle.OrNull()?.Detach();
    }

    protected virtual IEnumerator NetControlWaitState()
    {
        battleCamera.userControlLock = true;
        Battle.ShowPlayUI(true, true, false);
        Link.ReqActionReady();
        yield break;
    }

    protected virtual IEnumerator CharacterControlStartState()
    {
        // A boss keeps the turn open even when no character can launch, because bosses act from
        // the control wait state.
        if (team.characters.Values.Any(team.CanLaunch) || team.bosses.Count > 0)
        {
            TryChageState_CharacterControlWait();
            Battle.OnUserTurnStartControll();
            yield break;
        }
        yield return WaitFor.Seconds(0.5f);
        ChangeState(ControlState.MapObjectLateControlWait);
    }

    protected virtual IEnumerator CharacterControlWaitState()
    {
        yield return null;
    }

    protected virtual IEnumerator CharacterActionState()
    {
        if (actingCharacter != null)
            Battle.AttachTrailEffect(actingCharacter.Transform, actingCharacter.goDirection.WithZ(0));
        battleCamera.userControlLock = true;
        // The && binds first: the loop runs while the acting unit has not ended, or while the
        // field is still moving. Without an acting unit only the field counts.
        while (actingCharacter != null && actingCharacter.controlState != Actor.ControlState.End || !IsFieldAtRest)
            yield return WaitFor.FixedStep;
        ChangeState(ControlState.CharacterActionEnd);
    }

    protected virtual IEnumerator CharacterActionEndState()
    {
        if (actingCharacter != null)
            Battle.DetachTrailEffectFromCharacter(actingCharacter.Transform);
        ApplyActionResult();
        yield return Battle.DoRevivalPassiveSkill();
        ActionEndTeamCharacters();
        Battle.battleUIManager.RefreshCharacterSelectUI();
        ClearActionResult();
        battleCamera.PlaySavedCameraSizeZoom(BattleController.ZoomSeconds);
        yield return WaitFor.FixedStep;

        ReduceActionCharacterCircle();
        // Cleared only now, since the trail and the steps above still belong to this launch, and
        // before the next choice can begin.
        actingCharacter = null;
        Proceed(() => Link.ReqActionEnd(), _DispatchCharacterActionEnd);
    }

    protected virtual IEnumerator _AsyncDispatchActionBegin(Actor actor, Launch launch)
    {
        if (actor is not Character unit)
        {
            CommonTools.Log("아직은 캐릭터만 액션을 할 수 있다.");
            yield break;
        }
        selectedCharacter = actingCharacter = unit;
        yield return unit.StartUltimateSkill(launch.Direction, launch.Power);
        // The field is read again after the skill's wait, so if the acting unit was changed
        // meanwhile, the new one is launched.
        actingCharacter!._DisplatchActionBegin(
            launch.Direction,
            launch.Power,
            launch.Bounces,
            launch.BounceObject,
            launch.BounceCenter,
            launch.BounceDirection,
            launch.Kind
        );
        AfterActionBegin();
        UpdateActionCountAndCooldownPoint();
    }

    /// <summary>A launch, with the first bounce that its guide showed.</summary>
    protected readonly record struct Launch(
        FixedVector2 Direction,
        Fixed Power,
        GoState Kind,
        bool Bounces,
        SceneObject? BounceObject,
        FixedVector2 BounceCenter,
        FixedVector2 BounceDirection
    );
}
