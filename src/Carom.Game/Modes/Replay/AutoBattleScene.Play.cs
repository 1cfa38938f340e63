namespace Carom.Game.Modes;

/// <remarks>The log, entry by entry, and the end.</remarks>
public sealed partial class AutoBattleScene
{
    private const float BannerX = 700;
    private const float BannerY = 110;
    private const float BannerSeconds = 1.0f;
    private const float ReinforcementLead = 0.2f;
    private const float ReinforcementFade = 1.3f;

    public enum ActionCode
    {
        BEGIN_ACTION = 1,
        ATTACK = 2,
        HEAL = 3,
        ACTIVATE_SKILL = 4,
        BEGIN_HELP_ACTION = 5,
        END_HELP_ACTION = 6,
        DIE = 7,
        REVIVAL = 8,
        END_ACTION = 32,
        BEGIN_GAME = 100,
        BEGIN_TURN = 101,
        ENFORCE_TEAM_POWER = 102,
        END_TURN = 103,
    }

    [Transient]
    private Routine? playing;

    [Transient]
    private Routine? reinforcing;

    private IEnumerator PlayGame()
    {
        AutoBattleActor? current = null,
            helper = null;
        var targets = new List<AutoBattleActor>();
        var lastTurnStart = 0;
        var log = battleResultInfo.actionLog ?? [];
        for (; actionIndex < log.Count; actionIndex++)
        {
            if (log[actionIndex] is not JsonArray entry || entry.Count == 0)
                continue;
            object? At(int element) => element < entry.Count ? entry[element] : null;
            int Number(int element) => At(element) is { } value ? (int)JsonValues.ToLong(value) : 0;
            switch ((ActionCode)Number(0))
            {
                case ActionCode.BEGIN_ACTION:
                    current = findActor(At(1));
                    if (current == null)
                        break;
                    if (ShowTurn(current.side))
                        yield return WaitFor.Seconds(AutoBattleEnv.turnTime);
                    Mark(castingEffect, current);
                    current.EnableSlotObject(true);
                    current.FireBeginAction(Number(2));
                    yield return WaitFor.Seconds(AutoBattleEnv.actionDelayTime);
                    break;
                case ActionCode.ATTACK or ActionCode.HEAL:
                    var target = findActor(At(1));
                    var actor = findActor(At(5));
                    if (target == null || actor == null)
                        break;
                    var isAttack = Number(0) == (int)ActionCode.ATTACK;
                    if (current != null && (target.side == current.side) == isAttack)
                        CommonTools.LogError("Something is wrong");
                    ApplySkill(At(4) as JsonArray, current, target);
                    target.EnableSlotObject(true);
                    targets.Add(target);
                    if (isAttack)
                        actor.FireAttack(target, Number(2), Number(3));
                    else
                        actor.FireHeal(target, Number(2), Number(3));
                    break;
                case ActionCode.ACTIVATE_SKILL:
                    if (findActor(At(1)).OrNull() is AutoBattleCharacter caster)
                        caster.PlaySkillEffect(Number(2), Number(3));
                    break;
                case ActionCode.BEGIN_HELP_ACTION:
                    helper = findActor(At(1));
                    if (helper == null)
                        break;
                    Mark(helperCastingEffect, helper);
                    helper.EnableSlotObject(true);
                    helper.FireBeginAction(1);
                    yield return WaitFor.Seconds(AutoBattleEnv.actionDelayTime);
                    break;
                case ActionCode.END_HELP_ACTION:
                    helper.OrNull()?.FireEndAction();
                    yield return WaitFor.Seconds(AutoBattleEnv.actionTime);
                    helperCastingEffect.SetActive(false);
                    helper.OrNull()?.EnableSlotObject(false);
                    targets.ForEach(marked => marked.EnableSlotObject(false));
                    (helper, targets) = (null, []);
                    break;
                case ActionCode.DIE:
                    if (findActor(At(1)).OrNull() is { } dying)
                    {
                        dying.EnableSlotObject(true);
                        targets.Add(dying);
                        dying.ApplyHp(0);
                    }
                    yield return WaitFor.Seconds(AutoBattleEnv.deathTime);
                    break;
                case ActionCode.REVIVAL:
                    if (findActor(At(1)).OrNull() is { } revived)
                    {
                        revived.EnableSlotObject(true);
                        targets.Add(revived);
                        revived.FireRevival(revived, Number(3));
                    }
                    yield return WaitFor.Seconds(AutoBattleEnv.deathTime);
                    break;
                case ActionCode.END_ACTION:
                    current.OrNull()?.FireEndAction();
                    yield return WaitFor.Seconds(AutoBattleEnv.actionTime);
                    castingEffect.SetActive(false);
                    current.OrNull()?.EnableSlotObject(false);
                    targets.ForEach(marked => marked.EnableSlotObject(false));
                    (current, targets) = (null, []);
                    break;
                case ActionCode.BEGIN_GAME:
                    openingPanel.SetActive(true);
                    readyMark.SetActive(true);
                    SoundManager.instance.Play("MYTURN");
                    yield return WaitFor.Seconds(AutoBattleEnv.openingTime);
                    readyMark.SetActive(false);
                    onGameMark.SetActive(true);
                    skipUi.SetActive(true);
                    break;
                case ActionCode.BEGIN_TURN:
                    lastTurnStart = actionIndex;
                    turn = Number(1) + 1;
                    turnLable.Text = $"{turn:N0}";
                    break;
                case ActionCode.ENFORCE_TEAM_POWER:
                    var side = Number(1) != 0 ? TeamSide.UserTeam : TeamSide.ComTeam;
                    reinforcing = StartRoutine(EnforceTeamPower(side, Number(2)));
                    yield return WaitFor.Seconds(AutoBattleEnv.enforceTeamPowerTime);
                    break;
                case ActionCode.END_TURN:
                    var ended = Number(1) != 0 ? TeamSide.UserTeam : TeamSide.ComTeam;
                    if (lastTurnStart == actionIndex - 1 && ShowTurn(ended))
                        yield return WaitFor.Seconds(AutoBattleEnv.turnTime);
                    break;
            }
        }
        End();
    }

    /// <summary>Shows the turn banner when the side changes; false when it is that side's turn already.</summary>
    public bool ShowTurn(TeamSide side)
    {
        if (side == currentSide)
            return false;
        currentSide = side;
        var theirs = side == TeamSide.ComTeam;
        spriteTurnStartUI.Texture = AssetBundleManager.instance.LoadBackgroundImage(
            theirs ? "InGame_Message_EnemyTurn" : "InGame_Message_MyTurn"
        );
        spriteTurnStartUI.MakePixelPerfect();
        spriteTurnStartUI.Alpha = 1;
        SoundManager.instance.Play(theirs ? "ENEMYTURN" : "MYTURN");
        StartRoutine(SlideBanner(theirs ? -BannerX : BannerX, theirs ? BannerX : -BannerX));
        userTeamUi.SetTurnActive(side == TeamSide.UserTeam);
        comTeamUi.SetTurnActive(side == TeamSide.ComTeam);
        return true;
    }

    public void OnSkip()
    {
        skipUi.SetActive(false);
        onGameMark.SetActive(false);
        playing?.Stop();
        // A reinforcement that was showing stops where it is, and its panel stays until the scene ends.
        reinforcing?.Stop();
        ApplyHpList(battleResultInfo.endHp);
        StartRoutine(EndAfterSkip());
    }

    /// <summary>Each skill of a blow shows on the acting unit.</summary>
    public void ApplySkill(JsonArray? skills, AutoBattleActor? actor, AutoBattleActor target)
    {
        if (skills is not { Count: > 0 } || actor.OrNull() is not AutoBattleCharacter caster)
            return;
        foreach (var pair in skills.OfType<JsonArray>().Where(pair => pair.Count >= 2))
            caster.PlaySkillEffect((int)JsonValues.ToLong(pair[0]), (int)JsonValues.ToLong(pair[1]));
    }

    public void PlayActionEffect(TeamSide side, string effectPath, string soundName)
    {
        if (soundName.Length > 0)
            SoundManager.instance.Play(soundName);
    }

    public void ShowArenaReward()
    {
        skipUi.SetActive(false);
        onGameMark.SetActive(false);
        var result = CommonTools.AddChild<BattleResultUI>(resultRoot, BattleResultUI.TemplatePath);
        result.Play(
            BattleSetupInfo.GameMode.Arena,
            battleResultInfo.win,
            Prefs.GetObject<JsonObject>("ArenaRewardResult") ?? [],
            "",
            0,
            0,
            doGoLastScene: true
        );
    }

    private void End()
    {
        if (IsArena)
            ShowArenaReward();
        else
            RequestReward();
    }

    private IEnumerator EndAfterSkip()
    {
        yield return WaitFor.Seconds(AutoBattleEnv.skipTime);
        End();
    }

    private static void Mark(SceneObject marker, AutoBattleActor actor)
    {
        marker.Transform.Position = actor.Transform.Position;
        marker.SetActive(true);
    }

    private IEnumerator SlideBanner(float from, float to)
    {
        turnMarkRoot.SetActive(true);
        for (var t = 0f; t < BannerSeconds; t += Time.Delta)
        {
            var share = t / BannerSeconds;
            // It eases into the middle, rests, and leaves.
            var eased =
                share < 0.3f ? share / 0.3f * 0.5f
                : share < 0.7f ? 0.5f
                : 0.5f + (share - 0.7f) / 0.3f * 0.5f;
            turnMarkRoot.Transform.LocalPosition = new Vector3(from + (to - from) * eased, BannerY, 0);
            yield return null;
        }
        turnMarkRoot.SetActive(false);
    }

    private IEnumerator EnforceTeamPower(TeamSide side, int power)
    {
        var remaining = AutoBattleEnv.enforceTeamPowerTime;
        yield return WaitFor.Seconds(ReinforcementLead);
        remaining -= ReinforcementLead;
        SoundManager.instance.Play("SHIELD");
        reinforcement.Transform.LocalPosition = new Vector3(side == TeamSide.ComTeam ? -320 : 320, 0, 0);
        reinforcementLabel.Text = Localization.LocalizeFormat(
            "ARENA_DEFENSIVE_POWER_BUFF_DESC",
            GameDB.instance.GetBalanceSettingValue("arena_defensive_power_buff")
        );
        reinforcementLabel.Color =
            side == TeamSide.ComTeam ? Color.FromBytes(255, 245, 215) : Color.FromBytes(223, 255, 255);
        reinforcement.SetActive(true);
        var panel = side == TeamSide.UserTeam ? userTeamUi : comTeamUi;
        StartRoutine(panel.UpdateTeamPower(power, remaining));
        yield return WaitFor.Seconds(ReinforcementFade);
        yield return WaitFor.Seconds(remaining - ReinforcementFade);
        reinforcement.SetActive(false);
    }
}
