using System.Collections;

namespace Carom.Game.Battle;

public partial class Character
{
    /// <summary>A launch is not over before this many seconds, even if the unit has not moved.</summary>
    private const float ShortestMove = 0.2f;

    /// <summary>A bounce that the aiming guide promised is still ahead.</summary>
    public bool isReflect;

    public SceneObject? reflectObject;
    public FixedVector2 reflectCenterPos;
    public FixedVector2 reflectDir;

    /// <summary>The unit has earned another launch in this turn.</summary>
    public bool IsDoubleMove;

    public Vector2 goDirection { get; set; }

    /// <summary>A launch decided on this device, which the other players of a shared battle must hear of.</summary>
    public void ActionBeginByForce(
        FixedVector2 dirVectorNotNormalized,
        Fixed throwerPower,
        bool _isReflect,
        SceneObject? _reflectObject,
        FixedVector2 _reflectCenterPos,
        FixedVector2 _reflectDir,
        CharacterGoState goState
    )
    {
        _DisplatchActionBegin(
            dirVectorNotNormalized,
            throwerPower,
            _isReflect,
            _reflectObject,
            _reflectCenterPos,
            _reflectDir,
            goState
        );
        Battle.@event.actionBegin.Fire(this, dirVectorNotNormalized, throwerPower, goState);
    }

    /// <summary>A launch that nobody needs to hear of: another player's, or a mirror image's.</summary>
    public void _DisplatchActionBegin(
        FixedVector2 dirVectorNotNormalized,
        Fixed throwerPower,
        bool _isReflect,
        SceneObject? _reflectObject,
        FixedVector2 _reflectCenterPos,
        FixedVector2 _reflectDir,
        CharacterGoState goState
    )
    {
        (isReflect, reflectObject, reflectCenterPos, reflectDir) = (
            _isReflect,
            _reflectObject,
            _reflectCenterPos,
            _reflectDir
        );
        _implActionBegin(dirVectorNotNormalized, throwerPower, goState);
    }

    /// <summary>Pushes the unit, with none of what makes a launch an action.</summary>
    public void MoveByForceSilence(FixedVector2 b2Dir, Fixed throwerPower)
    {
        // Shrinking for a step ends the contacts that the unit rests in, so that they count again.
        sphereCollider.Radius -= 1;
        b2Physics.instance._FireActionBegin(this, b2Dir, throwerPower);
        SetCharacterHDirection(b2Dir.X);
        movingTime = 0;
        StartRoutine(RestoreRadius());
    }

    public IEnumerator StartUltimateSkill(FixedVector2 goDir, Fixed throwPower)
    {
        if (ultimateSkill.IsReadyForAction())
            yield return ultimateSkill.UseState_DoWithAction(goDir, throwPower);
    }

    public Fixed GetExpectedGuideRadius(bool isUltimateSkill) =>
        isUltimateSkill && ultimateSkill.GetExpectedGuideRadius(out var radius)
            ? radius
            : (sphereCollider.Radius + 0.001f).asXnum();

    public override void ResetCountVariable()
    {
        base.ResetCountVariable();
        defenceIgnore = 0;
        nonCollisionAttackCharacterCount = 0;
    }

    /// <summary>Called for every unit of the team once the whole field has come to rest after a launch.</summary>
    public virtual void OnActionEnd()
    {
        Battle.StartRoutine(ultimateSkill.ActionEnd());
        ResetCountVariable();
        if (!IsDoubleMove)
            return;

        IsDoubleMove = false;
        controlState = ControlState.Wait;
        team!.AddTurnPoint(1);
        Battle.battleEffect.PlayEffectDoubleMove(Transform.LocalPosition);
        foreach (var (skill, value) in CastSkills(SkillType.DoubleMoveBuff))
            AttachBuff(new Buff(skill.buff_type, (int)value, skill.buff_turn, side));
        moveCount++;
    }

    protected override void OnFixedStep()
    {
        if (!HasPhysics)
            return;
        base.OnFixedStep();
        UpdateControlState();
    }

    private void _implActionBegin(FixedVector2 b2Dir, Fixed b2Power, CharacterGoState goState)
    {
        Battle.ShowPlayUI(true, true, false);
        battleCamera.OrNull()?.ChaseTransform(Transform, true);
        var staysPut = !ultimateSkill.ReplaceAction(GoAction, b2Dir) && DoClassActions(b2Dir, b2Power, goState);
        staysPut |= classType == CharacterClass.Archer && ultimateSkill.IsDoing();

        controlState = ControlState.Move;
        PlayAnimation("go");
        goDirection = b2Dir.ToVector2();
        MoveByForceSilence(b2Dir, staysPut ? Fixed.Zero : b2Power);
        Battle.battleEffect.PlayEffectMoveStart(ui_centerPos.WithZ(-10));
        SoundManager.instance.Play(
            classType == CharacterClass.Wizard ? Battle.soundClips.moveStartWizard : Battle.soundClips.moveStart
        );
    }

    private IEnumerator RestoreRadius()
    {
        yield return WaitFor.FixedStep;
        sphereCollider.Radius = colliderRadius;
    }

    private void UpdateControlState()
    {
        if (controlState != ControlState.Move)
            return;

        movingTime += Time.FixedDelta;
        var hasStopped = movingTime > ShortestMove && missileCount < 1 && lastVelocity == Vector2.Zero;
        if (!hasStopped && movingTime <= LongestMove)
            return;
        controlState = ControlState.Act;
        StartRoutine(_LazyControlEnd(hasStopped ? 0.1f : 0.3f));
    }

    private IEnumerator _LazyControlEnd(float delay)
    {
        if (delay != 0)
            yield return WaitFor.Seconds(delay);
        yield return WaitFor.Seconds(OnControlledMoveEnd() ? 0.8f : 0.3f);
        OnControllEnd();
    }

    /// <summary>Tells whether the unit had something to do where it stopped.</summary>
    private bool OnControlledMoveEnd()
    {
        if (hp < 1)
            return false;
        if (classType != CharacterClass.Archer)
            PlayAnimation("idle");
        finishAction?.DoAction(this, null, FixedVector2.FromRounded(goDirection));
        return finishAction != null;
    }

    public void OnControllEnd()
    {
        controlState = ControlState.End;
        team!.UpdateMaxCrash(collisionCount);
        ResetCountVariable();
        damageUI.OrNull()?.StopDamageWeight();
        Battle.ResetCollisionSpring();
        battleCamera.OrNull()?.ChaseTransform(null, true);
        CheckAndDoDoubleMove();
        ActivateSkills(GameDB.SkillInfo.CastingPoint.ActionEnd);
    }

    /// <summary>
    /// A skill or, only in place of such a skill, the runes grant another launch. Either grants one a turn: a double-move
    /// skill takes effect only for a unit that has not moved again yet.
    /// </summary>
    private void CheckAndDoDoubleMove() =>
        IsDoubleMove |=
            GetSkillsByType(SkillType.DoubleMove).Count > 0
                ? CastFirstSkill(SkillType.DoubleMove) != null
                : moveCount == 0 && GetCanDoubleMove();
}
