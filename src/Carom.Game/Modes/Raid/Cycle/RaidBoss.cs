namespace Carom.Game.Modes;

/// <summary>
/// A raid boss: once in each computer turn it uses a skill rolled a turn ahead from its pattern table and announced in
/// the skill alarm, and it grows fiercer through "normal", "burning" and "crazy". Each boss names its skills as
/// operations of its own class, which the skill table calls by name.
/// </summary>
public abstract partial class RaidBoss : BigBoss
{
    public const float cameraShakeTime = 2.5f;
    public const float cameraShakeX = 120;
    public const int cameraShakeSpeed = 70;

    private const int NoSkill = -1;
    private const int RollCeiling = 100;
    private const int BurningDamage = 50_000;
    private const int CrazyDamage = 100_000;
    private const int NormalActions = 2;
    private const int BurningActions = 3;
    private const float BannerSeconds = 1.8f;

    public string nextChangeState = "";
    public bool deadboss;
    public int selectedAttackSkill = NoSkill;
    public Fixed bossRaidDamageRatio = Fixed.One;
    public GameDB.RaidBossSkill? nowSelectSkill;

    /// <summary>One entry of a roll: it is hit by a value from <see cref="low"/> up to, not including, <see cref="high"/>.</summary>
    public readonly record struct RaidbossSkill(int low, int high, int skill_id);

    public static string PatternName(AiPattern pattern) =>
        pattern switch
        {
            AiPattern.AI_Pattern_1 => "normal",
            AiPattern.AI_Pattern_2 => "burning",
            AiPattern.AI_Pattern_3 => "crazy",
            _ => "",
        };

    /// <summary>The entries of a pattern row, up to its first empty skill.</summary>
    public static List<RaidbossSkill> Entries(int[] skills, int[] chances)
    {
        List<RaidbossSkill> entries = [];
        int low = 0;
        for (int i = 0; i < skills.Length && i < chances.Length && skills[i] != NoSkill; i++)
        {
            entries.Add(new RaidbossSkill(low, low + chances[i], skills[i]));
            low += chances[i];
        }
        return entries;
    }

    public override void OnTurnStart() => action_finish = false;

    public override IEnumerator Action()
    {
        // A boss with no skill, or one the table has lost, would hold the computer's turn for ever.
        if (selectedAttackSkill == NoSkill || GameDB.instance.GetRaidBossSkill(selectedAttackSkill) is null)
            ActionFinish();
        else
            StartRoutine(DoAction());
        bossTurn++;
        yield break;
    }

    /// <summary>The roll of one value against a pattern row: the skill of the entry it hits, or the previous one.</summary>
    public static int Roll(GameDB.RaidBossPattern? row, int roll, int previous) =>
        row is null ? previous : Roll(row.skill_id, row.skill_probability, roll, previous);

    public static int Roll(int[] skills, int[] chances, int roll, int previous)
    {
        foreach (var entry in Entries(skills, chances))
            if (entry.low <= roll && roll < entry.high)
                return entry.skill_id;
        return previous;
    }

    /// <summary>The pattern that a turn's end moves on to, or none.</summary>
    public static AiPattern PatternAtTurnEnd(AiPattern current, AiPattern next, int actions) =>
        (current, next, actions) switch
        {
            (_, not AiPattern.AI_Pattern_None, _) => next,
            (AiPattern.AI_Pattern_1, _, NormalActions) => AiPattern.AI_Pattern_2,
            (AiPattern.AI_Pattern_2, _, BurningActions) => AiPattern.AI_Pattern_3,
            _ => AiPattern.AI_Pattern_None,
        };

    /// <summary>The pattern that the player's raw damage before a hit and the hit itself ask for, or none.</summary>
    public static AiPattern PatternByDamage(AiPattern current, int before, int damage)
    {
        long after = (long)before + damage;
        return current switch
        {
            AiPattern.AI_Pattern_1 when before < BurningDamage && after is >= BurningDamage and < CrazyDamage =>
                AiPattern.AI_Pattern_2,
            AiPattern.AI_Pattern_1 when before < BurningDamage && after >= CrazyDamage => AiPattern.AI_Pattern_3,
            AiPattern.AI_Pattern_2 when before < CrazyDamage && after >= CrazyDamage => AiPattern.AI_Pattern_3,
            _ => AiPattern.AI_Pattern_None,
        };
    }

    public override void OnTurnEnd()
    {
        if (PatternAtTurnEnd(currentAI, nextAI, bossTurn) is var next and not AiPattern.AI_Pattern_None)
            ApplyPattern(next);
        CalcNextAttack();
    }

    public override void OnPlayGame() => CalcNextAttack();

    public void CalcNextAttack()
    {
        int roll = Battle.random.Range(0, RollCeiling);
        var row = GameDB.instance.GetRaidBossPattern(bossId, PatternName(currentAI), bossTurn + 1);
        selectedAttackSkill = Roll(row, roll, selectedAttackSkill);
        if (GameDB.instance.GetRaidBossSkill(selectedAttackSkill) is not { } skill)
        {
            // Nothing to prepare or announce; the boss will end its turn at once.
            selectedAttackSkill = NoSkill;
            Battle.SetRaidBossSkillAlarm(NoSkill);
            return;
        }
        InvokeFunction(skill.prefunction, "");
        nowSelectSkill = skill;
        skill.effectList = [.. skill.effectSkillName.Split(':')];
        Battle.SetRaidBossSkillAlarm(selectedAttackSkill);
    }

    public virtual IEnumerator DoAction()
    {
        if (changeToCrazy)
        {
            changeToCrazy = false;
            yield return ShowFrenzy();
        }
        if (GameDB.instance.GetRaidBossSkill(selectedAttackSkill) is not { } skill)
        {
            ActionFinish();
            yield break;
        }
        // The skill goes on after its banner's first 1.8 s while the cut-in runs its full 5 s, so a quick skill, and
        // waiting above all, can end the boss's turn and start the player's under the banner. The cut-in holds the
        // player's input until its own end, which also gives the panels back; nothing is lost, so the order is kept.
        PlaySkillNameEffect(skill.name, skill.description);
        yield return WaitFor.Seconds(BannerSeconds);
        InvokeFunction(skill.function, "");
        Battle.battleCamera.PlayCameraOnlyZoomOut(0.8f, 0.3f);
    }

    public void ActionAttack()
    {
        if (GameDB.instance.GetRaidBossSkill(selectedAttackSkill) is { } skill)
            InvokeFunction(skill.attackfunction, "");
    }

    /// <summary>Calls one of the boss's own operations by name; one without a parameter on the next pass of pending calls.</summary>
    public void InvokeFunction(string? functionString, string paramString)
    {
        if (string.IsNullOrEmpty(functionString))
            return;
        if (paramString.Length == 0)
            Invoke(functionString, 0);
        else if (!Owner.Send(functionString, paramString))
            CommonTools.LogError($"함수 호출 실패 : functionName/paramString = {functionString}/{paramString}");
    }

    public override void SetDamage(int damage, string partsname)
    {
        if (damage < 1)
            return;
        var user = UserDB.instance;
        int scaled = (int)(damage * bossRaidDamageRatio);
        user.totalRaidDamage += scaled;
        currentHp = Math.Max(0, currentHp - scaled);
        RequestPatternByDamage(user.totalRawRaidDamage, damage);
        user.totalRawRaidDamage += damage;
        FlashHitPart(partsname);
        Battle.OnActorDamaged(this);
        if (currentHp == 0 && !deadboss)
            Die();
        else if (currentHp > 0 && nextChangeState != "idle")
            fsm.ChangeState("damage");
    }

    public void Die()
    {
        fsm.ChangeState("dead");
        Battle.NotifyActorDie(this);
        Battle.CheckGameEnd();
        deadboss = true;
    }

    /// <summary>Flashes the materials that a hit on this part shows on.</summary>
    protected virtual void FlashHitPart(string partsname)
    {
        if (partsname.StartsWith(BossParts.NamePrefix, StringComparison.Ordinal))
            SetChangeMaterialStart(0);
    }

    /// <summary>Whether the markers of an area attack go when the pattern changes.</summary>
    protected virtual bool ClearsAttackPointsOnPatternChange => true;

    /// <summary>Moves the boss on early when the player's damage in this battle passes a threshold.</summary>
    protected virtual void RequestPatternByDamage(int before, int damage)
    {
        if (PatternByDamage(currentAI, before, damage) is var asked and not AiPattern.AI_Pattern_None)
            nextAI = asked;
    }

    /// <summary>The change to frenzy, shown at the start of the first action after it.</summary>
    protected virtual IEnumerator ShowFrenzy()
    {
        var camera = Battle.battleCamera;
        ChaseCamera();
        camera.PlayCameraOnlyZoomOut(0.3f, 0.3f);
        camera.PlayShake(cameraShakeTime, cameraShakeX, cameraShakeSpeed, true);
        yield return WaitFor.Seconds(2.5f);
        StartRoutine(BrightEffect());
        ChangeBossHpToCrazy();
        yield return WaitFor.Seconds(1.1f);
        Battle.ShowRaidBossChangeToCrazy();
        yield return WaitFor.RealSeconds(1.1f);
    }

    protected void ParseDamageRatio()
    {
        if (Fixed.TryParse(GameDB.instance.GetBalanceSettingStrValue("bossraid_damage_ratio"), out var ratio))
            bossRaidDamageRatio = ratio;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        OnBossFrame();
        if (nextChangeState.Length == 0 || fsm == null)
            return;
        CommonTools.Log($"nextChangeState : {nextChangeState}");
        fsm.ChangeState(nextChangeState);
        nextChangeState = "";
    }

    /// <summary>The boss's own work of each frame, after the base giant boss's and before a requested state change.</summary>
    protected virtual void OnBossFrame() { }

    /// <summary>The steps of the turn cycle that every raid boss understands; a boss adds its own before these.</summary>
    public override void DoAnimationEvent(string param)
    {
        switch (param)
        {
            case "attack":
                ActionAttack();
                break;
            case "attack_end":
                nextChangeState = "idle";
                break;
            case "end_damage":
                fsm.ChangeState("idle");
                break;
            case "end":
                fsm.OnEndAniEvent();
                break;
        }
    }

    public override void OnActionState(string func, string funcparam)
    {
        switch (func)
        {
            case "ChangeAnimation":
                ChangeAnimation(funcparam);
                break;
            case "SetAnimation":
                SetAnimation(funcparam);
                break;
            case "ChangeState":
                nextChangeState = funcparam;
                break;
            case "ActionFinish":
                ActionFinish();
                break;
            case "EndDramatic":
                fsm.ChangeState("idle");
                Battle.ShowBossComming(Bossinfo);
                break;
        }
    }

    /// <summary>
    /// The entrance every raid boss makes: the camera closes in on it, and half a second later it takes its first
    /// appearing state; with <paramref name="showModel"/> its model and its shadow come out then too.
    /// </summary>
    protected IEnumerator Enter(string appearState, bool showModel, SceneObject? shadow = null)
    {
        Battle.battleCamera.PlayCameraZoom(EntranceZoom, EntranceZoomSeconds);
        ChaseCamera();
        yield return WaitFor.Seconds(EntranceWait);
        fsm.ChangeState(appearState);
        if (!showModel)
            yield break;
        ShowCurrentModel(true);
        shadow.OrNull()?.SetActive(true);
    }

    private const float EntranceZoom = 0.85f;
    private const float EntranceZoomSeconds = 0.3f;
    private const float EntranceWait = 0.5f;

    private void ApplyPattern(AiPattern pattern)
    {
        (currentAI, nextAI, bossTurn) = (pattern, AiPattern.AI_Pattern_None, 0);
        if (ClearsAttackPointsOnPatternChange)
            ClearAllAttackPoint();
        OnChangePattern();
    }
}
