namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    private const float LaunchRequestDelay = 3;

    private UseState useState;

    public enum UseState
    {
        Normal,

        /// <summary>The cut-in is playing.</summary>
        Activate,
        DoInstantly,

        /// <summary>Paid for, and waiting for the owner's next launch.</summary>
        ReadyForAction,
        DoWithAction,

        /// <summary>The multiplayer server has been asked.</summary>
        ReqActivate,
    }

    private static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;

    /// <summary>The clock of the turn, which runs in multiplayer only.</summary>
    protected static TurnTimeOut? TurnTimer => IsMultiplay ? Battle.battleUIManager.timeout.OrNull() : null;

    public bool IsReadyForAction() => useState == UseState.ReadyForAction;

    public bool IsDoing() => useState is UseState.DoInstantly or UseState.DoWithAction;

    public bool IsWaitingResActivate() => useState == UseState.ReqActivate;

    /// <summary>Its cut-in is playing, before the skill is ready or done.</summary>
    public bool IsPlayingCutIn() => useState == UseState.Activate;

    /// <summary>Start this on the battle, not on the owner: the skill may replace its owner or end the battle.</summary>
    public IEnumerator TryActivate()
    {
        if (!CanActivate())
            yield break;
        Battle.SometingBeforeUltimateSkill();
        if (IsMultiplay)
            UseState_ReqActivate(owner.side == Battle.myTeam.side);
        else
            yield return UseState_Activate();
    }

    public IEnumerator UseState_Activate()
    {
        var circle = Battle.battleEffect.actionCharacterCircle;
        useState = UseState.Activate;
        Battle.EnableCantMove(false);
        Battle.battleEffect.PlayEffectAutoSelecting(owner.Transform, true);
        circle.OrNull()?.Attach(Caster, forUltimateSkill: true, ultimateParticles: true);
        TurnTimer.OrNull()?.Owner.SetActive(false);
        yield return Dramatic();

        circle.OrNull()?.Detach();
        if (Info.restrictGroup != 0)
            ownerController.UseUltimateSkillRestrictGroup(Info.restrictGroup);
        if (Info.isInstant)
        {
            Battle.battleEffect.PlayEffectAutoSelecting(owner.Transform, false);
            yield return UseState_DoInstantly();
        }
        else
            UseState_ReadyForAction();

        HandControlBack();
        if (IsAiDriven)
            yield return WaitFor.Seconds(1);
    }

    public IEnumerator UseState_DoWithAction(FixedVector2 goDir, Fixed throwPower)
    {
        useState = UseState.DoWithAction;
        DetachAuraEffect();
        yield return DoSkill(goDir, throwPower);
        ownerController.UpdateMission();
    }

    /// <summary>Follows every action of the owner.</summary>
    public IEnumerator ActionEnd()
    {
        if (owner != null)
            AddGauge(ownerController.ultimateSkillGaugePoint);
        yield return null;
        if (useState != UseState.DoWithAction)
            yield break;
        yield return PostActivate();
        UseState_Normal();
    }

    public void InitStateForNextRound()
    {
        if (!IsReadyForAction())
            UseState_Normal();
    }

    /// <summary>The skill's work. An instant skill gets no direction and no power.</summary>
    protected virtual IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower) =>
        LetMapObjectsReact(building => building.OnUltimateSkill(owner, Info));

    protected virtual IEnumerator PostActivate()
    {
        yield return LetMapObjectsReact(building => building.OnPostUltimateSkill(owner, Info));
        Battle.PlayScore();
    }

    private static IEnumerator LetMapObjectsReact(Func<MapObject, IEnumerator> react)
    {
        var standing = Battle.redTeam.mapObjects;
        foreach (int key in standing.Keys.ToList())
            if (standing.TryGetValue(key, out var building))
                yield return react(building);
    }

    private void UseState_Normal() => useState = UseState.Normal;

    private void UseState_ReqActivate(bool isUserTeam)
    {
        useState = UseState.ReqActivate;
        NetBattleController.instance!.ReqUltimateSkillTryActivate(
            owner,
            isUserTeam,
            Info.isInstant ? 0 : LaunchRequestDelay
        );
    }

    private void UseState_ReadyForAction()
    {
        useState = UseState.ReadyForAction;
        LeaderSkill.Dramatic.End(Caster);
        ResetGauge();
        PlayCastingEffect("FX_LeaderSkillBuffCasting2");
        AttachAuraEffect();
        if (ownerController is UserTeamController)
            Battle.UserControllLock(false);
    }

    private IEnumerator UseState_DoInstantly()
    {
        useState = UseState.DoInstantly;
        yield return DoSkill(FixedVector2.Zero, Fixed.Zero);
        yield return PostActivate();
        ResetGauge();
        while (!Battle.isEmptyDeathNote())
            yield return null;
        yield return Battle.DoRevivalPassiveSkill();

        // The battle's panels come back only here, after the skill's work on the field. On AUTO late in a raid a skill
        // comes before most launches, so the panels are away about half of the time, up to five seconds at a stretch.
        LeaderSkill.Dramatic.End(Caster);
        yield return WaitFor.Seconds(1.5f);
        Battle.totalDamage.Close();
        if (IsMultiplay)
            NetBattleController.instance!.ReqUltimateSkillDoInstantly();
        UseState_Normal();
        ownerController.UpdateMission();
    }

    private void HandControlBack()
    {
        TurnTimer.OrNull()?.Owner.SetActive(true);
        if (!Info.isInstant)
            TurnTimer.OrNull()?.RestartTimeOut();
        if (owner.controlState != Actor.ControlState.Wait && ownerController is UserTeamController player)
            player.FindNextCharacter();
        Battle.EnableCantMove(false);
    }
}
