namespace Carom.Game.Battle;

public partial class Actor
{
    /// <summary>The step in which a dead actor's numbers count up, so that they arrive before it is gone.</summary>
    private const int HurriedCountUnit = 49;

    public bool isDead;

    /// <summary>The last hit came from a death zone, which is no place to be revived in.</summary>
    public bool die_deathzone;

    /// <summary>Seconds from death to the removal of the body.</summary>
    public float destroyDelayTime = 3.4f;

    public Fixed xWaitSecondsCleanup;
    public Actor? killer;

    /// <summary>Whose launch it was, when the killer is of the victim's own side.</summary>
    public Character? originalKiller;

    private bool isCleanedUp;

    private static Character? ActingCharacter => Battle.GetTurnTeam().OrNull()?.teamController.actingCharacter;

    public virtual void Die()
    {
        // The end of a battle kills its losers, who may be dying already.
        if (isDead)
            return;

        hp = 0;
        ultimateSkill.ResetGauge();
        OnDie();
        Battle.NotifyActorDie(this);
        enteredZone.OrNull()?.exitActor(InstanceId);
        enteredZone = null;
        Battle.AddDeathNote(this);
        team.OrNull()?.ActorDied(this);
        if (isCharacter)
            TeamCounters?.IncreaseAccumCount(BattleAccumData.AccumType.KILLED, 1);
        actorHUD.OrNull()?.Owner.SetActive(false);
        PlayAnimation("dead");
        ClearSkillExtensionMeter();
    }

    public virtual void OnDie()
    {
        damageUI.OrNull()?.SetCountUnit(HurriedCountUnit);
        xWaitSecondsCleanup = destroyDelayTime.asXnum();
        isDead = true;
    }

    public virtual void AddRevivalList() { }

    /// <summary>Books this unit's return, with a percent of its hit points, before the turn ends. The first booking holds.</summary>
    public void RevivalBeforeTrunEnd(Fixed _HpRatio, Skill _skill)
    {
        if (this is not Character unit)
            return;
        Battle.revivalCharacters.TryAdd(
            unit.characterSrl,
            new(unit.characterSrl, unit.aiCharacterId, unit.isLeader, _HpRatio, _skill, side)
        );
    }

    public void Revival(int _reviveHp)
    {
        hp = _reviveHp;
        Battle.OnActorRecovery(this);
        Battle.battleEffect.PlayEffectRevival(Transform);
        ActivateSkills(GameDB.SkillInfo.CastingPoint.Revival);
    }

    public void RevivalPassiveSkill(Skill skill)
    {
        controlState = ControlState.End;
        if (skill.skill_type == SkillType.Revival)
            PlaySkillEffect(skill);
    }

    private void OnFatalHit(Actor? attacker, AttackType attackType)
    {
        var willReturn = TryReviveBySkill(attacker, attackType) || TryReviveBySacrifice(attacker);
        if (!willReturn && isCharacter && Battle.curAttackSide != side)
            ActingCharacter.OrNull()?.OnKillEnemy();
        if (Battle.battleSetupInfo.gameMode == BattleSetupInfo.GameMode.Dramatic && side == TeamSide.UserTeam)
            return;

        killer = attacker;
        originalKiller = attacker != null && attacker.side == side ? ActingCharacter : null;

        // The other contacts of this step must still find the actor in its place.
        if (Time.InFixedStep && b2CachedBody != null)
            StartRoutine(DieAfterStep());
        else
            Invoke(nameof(Die), 0);
    }

    /// <summary>A frame holds more steps on one client than on another, so in lockstep death cannot wait for its end.</summary>
    private IEnumerator DieAfterStep()
    {
        yield return WaitFor.FixedStep;
        Die();
    }

    private bool TryReviveBySkill(Actor? attacker, AttackType attackType)
    {
        foreach (var skill in GetSkillsByType(SkillType.Revival))
        {
            if (
                !SkillHelper.CheckSkillResultIf_V1(
                    out var hpRatio,
                    skill,
                    this,
                    attacker,
                    this,
                    attackType,
                    ComboType.All,
                    BuffType.All,
                    playSkillEffect: false
                )
            )
                continue;
            RevivalBeforeTrunEnd(hpRatio, skill);
            return true;
        }
        return false;
    }

    private bool TryReviveBySacrifice(Actor? attacker)
    {
        foreach (var ally in Battle.GetActors(side, false, false).OfType<Character>())
        {
            if (
                ally == this
                || ally.hp < 1
                || ally.CastFirstSkill(SkillType.Sacrifice, attacker, this) is not var (skill, _)
            )
                continue;

            var costPercent = skill.GetSkillValue(0, ally);
            var hpRatio = skill.GetSkillValue(1, ally);
            ally.IncreaseSkillExtentionMeter(SkillType.Sacrifice, SkillCountConditionType.BudCharacterDie);
            RevivalBeforeTrunEnd(hpRatio, skill);
            ally.Damage(ally, AttackType.AttackType_Poison, BattleHelper.PercentOf(ally.maxHp, costPercent));
            return true;
        }
        return false;
    }

    private void CountDownToCleanUp()
    {
        xWaitSecondsCleanup = FixedMath.Max(xWaitSecondsCleanup - Time.FixedDelta.asXnum(), Fixed.Zero);

        // A frame can hold several fixed steps, and the object lives until the frame's end.
        if (xWaitSecondsCleanup == Fixed.Zero && !isCleanedUp)
            CleanUp();
    }

    /// <summary>Clears a dead actor away before its countdown has run out.</summary>
    public void CleanUpNow()
    {
        if (isDead && !isCleanedUp)
            CleanUp();
    }

    private void CleanUp()
    {
        isCleanedUp = true;
        Halt();
        Battle.RemoveDeathNote(this);
        var control = Battle.myTeam.teamController;
        if (control.selectedCharacter == this)
            ChooseAgain(control);
        Battle.CheckGameEnd();
        RetrievePoolResource();
        AddRevivalList();
        Battle.battleUIManager.RefreshCharacterSelectUI();

        // The object lasts until the frame's end, but no later step may meet it.
        RemoveBody();
        Owner.Destroy();
    }

    /// <summary>
    /// The unit that the player was to aim is gone. While the team waits for a choice, the choice starts again: the
    /// next unit is offered or, with none left, the turn goes on to its end, where a unit's booked return comes. Naming
    /// the state alone would leave the wait running with nobody to aim and nothing to end it. A shared battle's choice
    /// is the server's to start, and a launch under way ends by itself, so there the state is only named.
    /// </summary>
    private static void ChooseAgain(TeamController control)
    {
        if (
            !NetBattleController.InitParam.isMultiplay
            && control.controlState == TeamController.ControlState.CharacterControlWait
        )
            control.ChangeState(TeamController.ControlState.CharacterControlStart);
        else
            control.controlState = TeamController.ControlState.CharacterControlStart;
    }

    private void RemoveBody()
    {
        if (HasPhysics && !ReferenceEquals(b2CachedBody, null))
            b2Physics.instance.DestroyBody(this);
    }

    private void RetrievePoolResource()
    {
        if (damageUI != null)
            EffectManager.instance.RetrievePoolResource(damageUI.Owner);
        EffectManager.instance.RetrievePoolResource(Owner);
    }
}
