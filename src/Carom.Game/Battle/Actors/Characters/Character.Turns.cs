/*
 * Handles the points in a unit's turn where its state changes, and the touches and events that
 * reach it between them. The turn's start applies lasting effects and skills before deciding
 * whether the unit can act; its end heals a healer that did not act, then puts a unit outside the
 * camera's bounds back on the field. Touches either show the unit's card or select it for launch,
 * as the battle's info mode decides. Event methods add to skill meters and to the team's mission
 * counter.
 */
namespace Carom.Game.Battle;

public partial class Character
{
    /// <summary>The room that a unit wants around itself when it is set down, in its own radii.</summary>
    private const float Elbowroom = 1.2f;

    public override void OnTurnStart()
    {
        base.OnTurnStart();
        // Recovery is applied before poison, and both before the turn-start skills.
        foreach (var type in (ReadOnlySpan<BuffType>)[BuffType.HpRecovery, BuffType.Poison])
            ActiveBuffs(GetBuff(type), playEffect: true, isLeaderSkill: false);
        ActivateSkills(GameDB.SkillInfo.CastingPoint.TurnStart);
        foreach (var skill in GetSkillsByType(SkillType.Sacrifice))
            ClearSkillExtensionMeter(skill.skill_id);
        // Tested after the buffs and skills above, so a unit that they leave inactive ends its
        // turn at once.
        if (IsInactive())
            controlState = ControlState.End;
        actionCountInTurn = 0;
    }

    public override void OnTurnEnd()
    {
        // Read before the base method runs, so that nothing it does to the control state can
        // decide whether the healer rested. Only a living healer still in Wait qualifies.
        var isRestedHealer = classType == CharacterClass.Healer && hp >= 1 && controlState == ControlState.Wait;
        if (isRestedHealer && GetClassSkill() is { } heal)
            RecoveryHp((int)heal.GetSkillValue(0, this), isPoison: false, isEffect: true);
        base.OnTurnEnd();
        CheckOutSideCharacter();
    }

    /// <summary>Brings back a unit that has been knocked off the field.</summary>
    public void CheckOutSideCharacter()
    {
        // The bounds are strict, so a unit exactly on an edge counts as outside. Height is
        // ignored, and without a camera nothing is moved.
        if (battleCamera == null || IsInside(battleCamera, Transform.LocalPosition))
            return;

        var slot = Battle.spawnSlotManager.GetRandomSpawnSlot();
        var free = team!.CheckCollisionAllObjects(InstanceId, slot, sphereCollider.Bounds.Extents.X);
        // A found place is meant for the collider's centre, so the centre's offset is taken off to
        // get the object's position. Zero means that no place was found and is used unshifted.
        SetPosition(free == Vector3.Zero ? free : free - sphereCollider.Center);
        Battle.battleEffect.PlayEffectRevival(Transform);

        static bool IsInside(BattleCamera view, Vector3 place) =>
            place.X > view.mapBoundMinX
            && place.X < view.mapBoundMaxX
            && place.Y > view.mapBoundMinY
            && place.Y < view.mapBoundMaxY;
    }

    /// <summary>
    /// A free place near a point, or zero when there is none. The unit's own body is no obstacle: a dead unit's place
    /// would otherwise depend on whether its body was still there when it was cleared away.
    /// </summary>
    public Vector3 GetSafePosition(Vector3 pos) =>
        team!.CheckCollisionAllObjects(InstanceId, pos, Elbowroom * sphereCollider.Radius, Transform);

    public override FixedVector2 GetLastUpdatePosition()
    {
        // The saved position itself is returned when no free place is found near it.
        var safe = GetSafePosition(lastupdatePosition.asVector3());
        return safe == Vector3.Zero ? lastupdatePosition : safe.asVec2();
    }

    public override void AddRevivalList() => team.OrNull()?.AddDeadCharacters(this);

    /// <summary>Answers a touch on the unit: picks it to be launched, or shows its card.</summary>
    public void OnSelectCharacter()
    {
        var isPlaying = Battle.gameState == BattleController.BattleSceneState.GamePlay;
        if (Battle.isCharacterInfoShowMode)
        {
            // The card can also be shown while the battle is getting ready, whereas picking needs
            // GamePlay.
            if (isPlaying || Battle.gameState == BattleController.BattleSceneState.GameReady)
                UpdateCharacterInfo();
        }
        else if (isPlaying && CanBePicked())
        {
            PlayAnimation("ready");
            SoundManager.instance.Play(Battle.soundClips.ready);
            teamController.SelectedCharacter(this);
            if (IsMultiplay)
                NetBattleController.instance!.ReqSelectCharacter(characterSrl);
        }
    }

    public void UpdateCharacterInfo() => Battle.ShowCharacterInfoUI(this);

    public void OnKillEnemy() => IncreaseSkillExtentionMeter(SkillType.AttachBuff, SkillCountConditionType.KillEnemy);

    public void OnBuddyCharacterDied() =>
        IncreaseSkillExtentionMeter(SkillType.AttachBuff, SkillCountConditionType.BudCharacterDie);

    public void OnOppoCharacterRevival() =>
        IncreaseSkillExtentionMeter(SkillType.AttachBuff, SkillCountConditionType.OppCharacterRevive);

    /// <summary>
    /// Adds one to the meter of each skill that matches both the type and the counting condition;
    /// the event methods above differ only in the condition they pass.
    /// </summary>
    public void IncreaseSkillExtentionMeter(SkillType skillType, SkillCountConditionType countType)
    {
        foreach (var skill in GetSkillsByType(skillType).Where(skill => skill.condition_count_type == countType))
            UpdateSkillExtensionMeter(skill.skill_id, 1);
    }

    public override void IncreaseMissionClassSkill(SkillType skillType)
    {
        // These two pairs are the class skills counted by skill type; the overload for attack
        // types counts the magic attacks of the two wizard classes.
        if (
            (classType, skillType)
            is
                (CharacterClass.Knight, SkillType.AssistAttack)
                or
                (CharacterClass.Heavyarmor, SkillType.RangedTeamDefenseUp)
        )
            IncreaseMissionClassSkill();
    }

    public override void IncreaseMissionClassSkill(AttackType attackType)
    {
        if (BattleHelper.isMagicAttack(this, attackType))
            IncreaseMissionClassSkill();
    }

    public override void IncreaseMissionClassSkill() =>
        TeamCounters?.IncreaseAccumCount(Mission.MISSION_CLASS_SKILL, (int)classType, 1);

    /// <summary>
    /// The attacking side must be both the player's and the unit's own, and unit and team
    /// controller must both be waiting. A missing sprite or clip does not prevent picking.
    /// </summary>
    private bool CanBePicked() =>
        aniSprite.OrNull()?.CurrentClip.OrNull()?.Name != "dead"
        && Battle.curAttackSide == Battle.myTeam.side
        && Battle.curAttackSide == side
        && controlState == ControlState.Wait
        && IsUsable()
        && teamController.controlState == TeamController.ControlState.CharacterControlWait;
}
