using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using GoState = Carom.Game.Battle.Character.CharacterGoState;
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Battle;

/// <summary>The controller of the player's team: picks a unit, follows the drag and launches. In auto battle the computer does.</summary>
public sealed partial class UserTeamController : AITeamController
{
    public const float DockEffectDelay = 0.8f;

    public bool isAiEnabled;
    public bool autozoom = true;

    private static bool IsClassic => UserDB.instance.characterControlType == CharacterContolType.Classic_Control;
    private static Dock dock => Battle.battleUIManager.dock;

    // The first bounce that the guide shows. It travels with the launch, so that the real bounce follows it.
    public bool isReflect { get; set; }
    public SceneObject? reflectObject { get; set; }
    public FixedVector2 reflectCenterPos { get; set; }
    public FixedVector2 reflectDir { get; set; }

    public void InitReflect() => isReflect = false;

    public override void EndControl()
    {
        base.EndControl();
        SelectDockIcon(null);
    }

    public override void ChangeState(ControlState state)
    {
        // The dock counts its locks. Ultimate skills are open only while a launch is being chosen.
        dock.SetLock(DockLockState.LockType.UltimateSkill, false);
        dock.SetLock(DockLockState.LockType.UltimateSkill, state != ControlState.CharacterControlWait);
        // A drag that the turn outlives would keep its guide, its zoom and the camera's lock into the next state.
        if (IsDragging && state != ControlState.CharacterAction)
            AbandonDrag();
        base.ChangeState(state);
    }

    public override void _DispatchCharacterActionEnd()
    {
        base._DispatchCharacterActionEnd();
        ShowCharacterClassIcon(false, false);
        DisableSurpriseMark();
    }

    public override void ActionEndTeamCharacters()
    {
        base.ActionEndTeamCharacters();
        DockResetUltimateSkillOnEffect(force: false);
    }

    public void DockResetUltimateSkillOnEffect(bool force)
    {
        if (force || Battle.curAttackSide == Battle.myTeam.side)
            dock.ResetUltimateSkillOnEffect(DockEffectDelay);
    }

    public override IEnumerator DoStartBuffEvent()
    {
        if (Battle.battleSetupInfo.gameMode is GameMode.PvP or GameMode.Labyrinth)
            yield return AttachMapFeatureBuffToAllCharacters(UserDB.instance.pvpMapFeatureInfo)
                ? WaitFor.Seconds(1)
                : null;
    }

    public override void ResumeActionAfterUltimateSkill()
    {
        if (isAiEnabled)
            base.ResumeActionAfterUltimateSkill();
    }

    public void OnActionReserve(FixedVector2 direction, Fixed power, GoState goState) =>
        StartRoutine(_ReservedActionBegin(direction, power, goState));

    public void ActionBeginCharacter(FixedVector2 direction, Fixed power, GoState goState)
    {
        actingCharacter = selectedCharacter!;
        actingCharacter.ActionBeginByForce(
            direction,
            power,
            isReflect,
            reflectObject,
            reflectCenterPos,
            reflectDir,
            goState
        );
        AfterActionBegin();
        if (!IsClassic)
            Battle.battleEffect.StopEffectAutoSelecting();
        UpdateActionCountAndCooldownPoint();
    }

    /// <summary>Launches the unit that is selected in the dock straight to the left or to the right.</summary>
    public Character? ShootingMaxPower(bool right)
    {
        if (
            dock.selectedDockIcon == null
            || team.GetCharacter(dock.selectedDockIcon.characterSrl).OrNull() is not { } unit
            || !team.CanAfford(unit)
        )
            return null;
        SelectedCharacter(unit);
        GetAimDirection(unit, out var kind, out float power);
        EndAim(unit, kind);
        if (kind == GoState.Cancel)
            CancelAim(unit);
        else
            ActionBeginCharacter(right ? FixedVector2.UnitX : -FixedVector2.UnitX, power.asXnum(), kind);
        return unit;
    }

    public void ShowControlTooltip(CharacterClass unitClass) { }

    public void HideControlTooltip() { }

    public void UpdateShortControlGuide() { }

    protected override void OnWake()
    {
        FindTouchMarker();
        if (float.TryParse(GameDB.instance.GetBalanceSettingStrValue("little_move_value"), out float divisor))
            littlemovevaule = divisor;
        guide.Init();
        InitShortControlGuide();
        InitArcherGuide();
        InitBlackWizardGuide();
    }

    protected override IEnumerator CharacterControlStartState()
    {
        ClearComboPoints();
        if (team == Battle.myTeam && IsClassic && team.characters.Count > 0)
        {
            battleCamera.ChaseTransform(team.characters.Values.First().Transform, true);
            var marked = team.characters.Values.Last();
            Battle.battleEffect.PlayEffectAutoSelecting(marked.Transform, marked.ultimateSkill.IsReadyForAction());
        }
        if (team.characters.Count + team.mapObjects.Count > 0)
            yield return WaitFor.Seconds(0.5f);
        yield return base.CharacterControlStartState();
    }

    protected override IEnumerator CharacterControlWaitState()
    {
        userTouch = UserTouch.Touch_None;
        isReflect = false;
        // Under classic control a unit is chosen by pressing it. The one that auto battle chose stays selected after
        // its launch, and would take any later press, one on a button of the battle screen too, as its next aim.
        if (IsClassic)
            UnselectCharacter();
        if (!Battle.isEndGame)
            SuggestUnit();
        battleCamera.userControlLock = false;
        Battle.ShowPlayUI(true, true, false);
        yield return null;

        Battle.NotifyUserControlWait();
        for (UpdateUserTouch(); !isAiEnabled; UpdateUserTouch())
        {
            if (selectedCharacter != null && !Battle.userControllLock && FollowPointer(selectedCharacter))
                yield break;
            yield return null;
        }
        // Auto battle takes over a drag in hand, whose guide and zoom would otherwise stay for the computer's aim.
        if (IsDragging)
            AbandonDrag();
        yield return base.CharacterControlWaitState();
    }

    protected override IEnumerator CharacterActionEndState()
    {
        if (BattleTutorialController.IsActive())
            BattleController.TellTutorial(Timing.BattleAfterUserControllEnd);
        yield return base.CharacterActionEndState();
        ClearComboPoints();
    }

    private IEnumerator _ReservedActionBegin(FixedVector2 direction, Fixed power, GoState goState)
    {
        yield return selectedCharacter!.StartUltimateSkill(direction, power);
        ActionBeginCharacter(direction, power, goState);
    }
}
