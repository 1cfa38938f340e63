/*
 * Turns the server's battle log into a timed show and then hands over to the result. PlayGame
 * walks the log as a routine: an entry's first number picks the case, and the case sets off
 * animations, markers and health, often followed by a fixed wait. The acting unit, its helper and
 * the units marked so far are kept between entries, so a closing entry can clear what earlier ones
 * lit. There are two ways to the end: the log runs out, or OnSkip stops the routines and applies
 * the closing health. Both reach End, which shows the arena's reward or asks the server for the
 * war's.
 */
namespace Carom.Game.Modes;

/// <remarks>The log, entry by entry, and the end.</remarks>
public sealed partial class AutoBattleScene
{
    /// <summary>
    /// The sweep runs from one of these sides to the other. With BannerPath over one second, the
    /// banner reaches x = 0 at 0.3 s, rests until 0.7 s, then leaves. The fade is delayed by 1.0 -
    /// 0.25 = 0.75 s, so it ends together with the slide; change the two times together.
    /// </summary>
    private const float BannerX = 700;
    private const float BannerY = 110;
    private const float BannerSeconds = 1.0f;
    private const float BannerFadeSeconds = 0.25f;

    /// <summary>
    /// The values are matched against the numbers in the server's log, so they must not be
    /// renumbered. A code without a case is passed over with no wait.
    /// </summary>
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

    /// <summary>
    /// Runs beside the playback rather than inside it, so a skip has to stop it separately.
    /// </summary>
    [Transient]
    private Routine? reinforcing;

    private IEnumerator PlayGame()
    {
        AutoBattleActor? current = null,
            helper = null;
        // Units whose slot markers were lit since the list was last emptied.
        var targets = new List<AutoBattleActor>();
        // Log index of the latest BEGIN_TURN, by which END_TURN recognises a turn in which nothing
        // happened.
        var lastTurnStart = 0;
        var log = battleResultInfo.actionLog ?? [];
        for (; actionIndex < log.Count; actionIndex++)
        {
            if (log[actionIndex] is not JsonArray entry || entry.Count == 0)
                continue;
            // A short entry is no error: a missing element reads as null, and Number makes that 0.
            object? At(int element) => element < entry.Count ? entry[element] : null;
            int Number(int element) => At(element) is { } value ? (int)JsonValues.ToLong(value) : 0;
            var code = (ActionCode)Number(0);
            switch (code)
            {
                case ActionCode.BEGIN_ACTION:
                    current = findActor(At(1));
                    if (current == null)
                        break;
                    // The banner's wait is spent only when the turn passes to the other side; a
                    // second unit of the same side acts at once.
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
                    // Nothing is waited for in this case, so several blows in a row start together
                    // and share the wait of the entry that closes the action.
                    var isAttack = code == ActionCode.ATTACK;
                    // An attack should cross sides and a heal should stay on one. A heal on the
                    // other side gives false == false, which is true and is logged; playback goes
                    // on regardless.
                    if (current != null && (target.side == current.side) == isAttack)
                        CommonTools.LogError("Something is wrong");
                    ApplySkill(At(4), current, target);
                    target.EnableSlotObject(true);
                    targets.Add(target);
                    if (isAttack)
                        actor.FireAttack(target, Number(2), Number(3));
                    else
                        actor.FireHeal(target, Number(2), Number(3));
                    break;
                case ActionCode.ACTIVATE_SKILL:
                    // Only characters show skills; a tower's code finds an actor but fails this
                    // test.
                    if (findActor(At(1)).OrNull() is AutoBattleCharacter caster)
                        PlaySkillEffect(caster, Number(2), Number(3));
                    break;
                case ActionCode.BEGIN_HELP_ACTION:
                    // A helper acts within the current unit's action, so it has its own variable
                    // and marker and leaves current untouched.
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
                    // This clears the units marked before the help began too; END_ACTION then
                    // clears only those marked afterwards.
                    targets.ForEach(marked => marked.EnableSlotObject(false));
                    (helper, targets) = (null, []);
                    break;
                case ActionCode.DIE:
                    if (findActor(At(1)).OrNull() is { } dying)
                    {
                        if (current != null && dying.side != current.side)
                            CommonTools.LogError("Something is wrong");
                        dying.EnableSlotObject(true);
                        targets.Add(dying);
                        dying.ApplyHp(0);
                    }
                    // Waited even when the code names nobody, so the log keeps its pace.
                    yield return WaitFor.Seconds(AutoBattleEnv.deathTime);
                    break;
                case ActionCode.REVIVAL:
                    if (findActor(At(1)).OrNull() is { } revived)
                    {
                        if (current != null && revived.side != current.side)
                            CommonTools.LogError("Something is wrong");
                        revived.EnableSlotObject(true);
                        targets.Add(revived);
                        revived.FireRevival(revived, Number(3));
                    }
                    yield return WaitFor.Seconds(AutoBattleEnv.deathTime);
                    break;
                case ActionCode.END_ACTION:
                    // The unit may not have been found at BEGIN_ACTION; the wait and the clearing
                    // still take place.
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
                    // Our ready call is a still title, which would stay: it goes when the fight is called.
                    readyMark.SetActive(false);
                    onGameMark.SetActive(true);
                    // The button has been hidden since waking, so the opening call cannot be
                    // skipped.
                    skipUi.SetActive(true);
                    break;
                case ActionCode.BEGIN_TURN:
                    lastTurnStart = actionIndex;
                    // The log counts turns from 0: the entry [101, 0] shows turn 1.
                    turn = Number(1) + 1;
                    turnLable.Text = $"{turn:N0}";
                    break;
                case ActionCode.ENFORCE_TEAM_POWER:
                    var side = Number(1) != 0 ? TeamSide.UserTeam : TeamSide.ComTeam;
                    reinforcing = StartRoutine(_EnforceTeamPower(side, Number(2)));
                    yield return WaitFor.Seconds(AutoBattleEnv.enforceTeamPowerTime);
                    break;
                case ActionCode.END_TURN:
                    var ended = Number(1) != 0 ? TeamSide.UserTeam : TeamSide.ComTeam;
                    // True when the turn's start is the entry just before its end, as with indices
                    // 12 and 13: no action has announced the side, so its banner is shown here.
                    if (lastTurnStart == actionIndex - 1 && ShowTurn(ended))
                        yield return WaitFor.Seconds(AutoBattleEnv.turnTime);
                    // Every unit counts its turn down, even after one has answered.
                    var expired = false;
                    foreach (var unit in (ended == TeamSide.UserTeam ? userTeamActors : comTeamActors).Values)
                        expired |= unit is AutoBattleCharacter character && character.OnTurnEnd();
                    if (expired)
                        yield return WaitFor.Seconds(AutoBattleEnv.deathTime);
                    break;
            }
        }
        End();
    }

    /// <summary>Shows the turn banner when the side changes; false when it is that side's turn already.</summary>
    public bool ShowTurn(TeamSide side)
    {
        // currentSide starts as NeutralTeam, so the first side to act gets a banner.
        if (side == currentSide)
            return false;
        currentSide = side;
        ShowTurnMark(side);
        userTeamUi.SetTurnActive(side == TeamSide.UserTeam);
        comTeamUi.SetTurnActive(side == TeamSide.ComTeam);
        return true;
    }

    /// <summary>The banner sweeps across in the side's direction: the opponent's from the left, the player's from the right.</summary>
    private void ShowTurnMark(TeamSide side)
    {
        turnMarkRoot.SetActive(true);
        var theirs = side == TeamSide.ComTeam;
        var banner = theirs ? "InGame_Message_EnemyTurn" : "InGame_Message_MyTurn";
        spriteTurnStartUI.Texture = AssetBundleManager.instance.LoadBackgroundImage(banner);
        BattleHud.Letter(turnWords, banner);
        spriteTurnStartUI.Alpha = 1;
        spriteTurnStartUI.MakePixelPerfect();
        SoundManager.instance.Play(theirs ? "ENEMYTURN" : "MYTURN");
        var (start, end) = (new Vector3(-BannerX, BannerY, 0), new Vector3(BannerX, BannerY, 0));
        var slide = turnMarkRoot.Get<TweenPosition>()!;
        (slide.from, slide.to) = theirs ? (start, end) : (end, start);
        // The slide and the fade have both run out after an earlier turn, so both start again,
        // once the new ends are set.
        foreach (var tween in turnMarkRoot.GetAll<Tween>())
            CommonTools.TweenReplay(tween);
    }

    /// <summary>
    /// May run again after a failed war request brings the button back; it then applies the same
    /// closing health and repeats the request.
    /// </summary>
    public void OnSkip()
    {
        skipUi.SetActive(false);
        onGameMark.SetActive(false);
        // Stopped before the closing health is applied, so no later entry can alter it and
        // PlayGame cannot reach End as well.
        playing?.Stop();
        // A reinforcement that was showing stops where it is, and its panel stays until the scene ends.
        reinforcing?.Stop();
        ApplyHpList(battleResultInfo.endHp);
        StartRoutine(EndAfterSkip());
    }

    /// <summary>Each skill of a blow shows on the acting unit and on its target.</summary>
    public void ApplySkill(object? skills, AutoBattleActor? actor, AutoBattleActor target)
    {
        if (skills is not JsonArray { Count: > 0 } pairs || actor is not AutoBattleCharacter caster)
            return;
        var struck = target as AutoBattleCharacter;
        // Malformed pairs are dropped: [[12, 3], [7]] makes one call, with 12 and 3. A tower as
        // target leaves struck null.
        foreach (var pair in pairs.OfType<JsonArray>().Where(pair => pair.Count >= 2))
            caster.PlaySkillEffect_(struck, JsonValues.ToInt(pair[0]), JsonValues.ToInt(pair[1]));
    }

    /// <summary>A skill that the log says a unit set off.</summary>
    public void PlaySkillEffect(AutoBattleCharacter character, int skillId, int skillLevel)
    {
        // Our server's log names the ultimate that a unit casts; class skills share its ids.
        if (GameDB.instance.GetUltimateSkillInfo(skillId, skillLevel) is not null)
            character.PlayUltimateCaption(skillId, skillLevel);
        else if (SkillHelper.CreateSkill(skillId, skillLevel) is { } skill)
            character.PlaySkillEffect(skill);
    }

    /// <summary>
    /// Needs no request: the reward was stored beforehand, and a missing one is shown as an empty
    /// object.
    /// </summary>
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
        // Leaves the closing health in view for a moment before the result appears.
        yield return WaitFor.Seconds(AutoBattleEnv.skipTime);
        End();
    }

    private static void Mark(SceneObject marker, AutoBattleActor actor)
    {
        // The position is taken once; the marker does not follow a unit that moves.
        marker.Transform.Position = actor.Transform.Position;
        marker.SetActive(true);
    }
}
