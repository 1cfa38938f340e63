namespace Carom.Game.Modes;

/// <summary>
/// A unit of either side on the replay's stage, or the opponent's mercenary: its figure, its card in its side's panel,
/// the icons over its health bar and its class's sounds and action effect.
/// </summary>
public sealed partial class AutoBattleCharacter : AutoBattleActor
{
    public const string TemplatePath = "AutoBattleCharacterPrefab";
    private const float IdleAfterAction = 0.2f;
    private const float FadeSeconds = 5;
    private const float NumberSeconds = 0.8f;
    private const float NumberRise = 60;
    private const float UltimateCaptionSeconds = 1.04f;
    private const float SkillCaptionSeconds = 3.0f;
    private const float StunReleaseSeconds = 0.1f;
    private const string StunMarker = "Ice";
    private const string NoEffect = "0";

    /// <summary>The top of a figure that its hair or helm takes, over which the display may stand.</summary>
    private const float HeadRoom = 30;
    private static readonly int[] IceStunSkills = [2010, 2011, 2012];
    private static readonly Color HitTint = Theme.HitTint,
        HealTint = Theme.HealTint;

    public UIAnimationCharacter aniSprite = null!;
    public AutoBattleCharacterUI? ui;
    public UserDB.UserOwnedCharacter? characterInfo;
    public Sprite firstIcon = null!,
        secondIcon = null!;

    // The replay has no battle camera or head-display root for the battle's damage numbers and skill caption, so the
    // unit shows both on labels of its own.
    public Label numberLabel = null!;
    public Label skillHud = null!;
    public SceneObject? skillEffect;

    /// <summary>Where the body's middle lies from the unit's feet, taken from its bounds when it is made.</summary>
    [Transient]
    public Vector3 boundCenterOffset;

    /// <summary>No replay entry gives a unit buffs, so this stays empty; a turn's end still counts it down.</summary>
    [Transient]
    public readonly Dictionary<int, Buff> _buffList = [];

    [Transient]
    private Vector3 numberHome;

    public override Vector3 centerPos => cachedXform.Position - boundCenterOffset;

    /// <summary>Takes slot index + 1, and shows the owned character.</summary>
    public void SetCharacter(int slotIndex, UserDB.UserOwnedCharacter unit)
    {
        (slot, characterInfo) = ((Slot)(slotIndex + 1), unit);
        _SetCharacter(unit.characterID, unit.strengthGrade);
    }

    /// <summary>The opponent's hired hero: the mercenary's slot, and no card in the panel.</summary>
    public void SetMercenary(GameDB.PVPMercenary mercenary)
    {
        (slot, characterInfo) = (Slot.MERCENERY_0, null);
        _SetCharacter(mercenary.character_id, mercenary.character_strength_grade);
    }

    /// <summary>Counts the shown buffs down by a turn; true when one ran out.</summary>
    public bool OnTurnEnd()
    {
        var expired = false;
        foreach (var (key, buff) in _buffList.ToArray())
        {
            buff.turn_duration--;
            if (buff.turn_duration >= 1)
                continue;
            _buffList.Remove(key);
            expired = true;
        }
        return expired;
    }

    private void _SetCharacter(int characterId, int strengthGrade)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        aniSprite.SetCharacter(characterId, strengthGrade);
        aniSprite.PlayIdleAnimation();
        _SetCharacterIcons(info);
        // The bounds sit on the unit itself rather than inside its scaled figure, so they need no scale of their own.
        FitBodyToFigure();
        _InitHpBar(side, Get<Collider>(), Vector3.One);
        StandPassMarkOnBody();
        var scale = aniSprite.Transform.LocalScale;
        // The opponent's units face right and the player's left; our figures are drawn facing left.
        var facing = side == TeamSide.ComTeam ? -1 : 1;
        aniSprite.Transform.LocalScale = scale with { X = facing * Math.Abs(scale.X) };
        (actionSound, actionEffect, onHitSound) = SoundsOf(info);
    }

    /// <summary>
    /// The body runs from the figure's feet to below its hair or helm, so that the display floats just over the head:
    /// figures differ in height, and are drawn smaller than their box.
    /// </summary>
    private void FitBodyToFigure()
    {
        if (Get<BoxCollider>() is not { } body || aniSprite.Get<AnimatedSprite>() is not { } picture)
            return;
        var area = picture.Bounds;
        if (area.Size.Y <= HeadRoom)
            return;
        float HeightOf(Vector3 corner) => Transform.InverseTransformPoint(picture.Transform.TransformPoint(corner)).Y;
        var (feet, top) = (HeightOf(area.Min), HeightOf(area.Max));
        (feet, top) = (MathF.Min(feet, top), MathF.Max(feet, top) - HeadRoom);
        (body.Center, body.Size) = (body.Center with { Y = (feet + top) / 2 }, body.Size with { Y = top - feet });
    }

    /// <summary>
    /// The pass marker stands in the middle of the hero's body. Departure: over the bar, where the display puts it, the
    /// marker of a hero in the lower row fell at the feet of the hero above, and an upper hero's under the team panel.
    /// </summary>
    private void StandPassMarkOnBody()
    {
        if (Get<BoxCollider>() is not { } body)
            return;
        var mark = skipMark.Transform;
        mark.LocalPosition = mark.LocalPosition with { Y = body.Center.Y - hud.Transform.LocalPosition.Y };
    }

    /// <summary>The sound and effect of a class's action, and the sound of its hit; ice passives turn any into ice.</summary>
    public static (string Action, string Effect, string Hit) SoundsOf(GameDB.CharacterInfo info)
    {
        var hitName = info.collision_attack_sound;
        var sounds = info.classType switch
        {
            CharacterClass.Knight or CharacterClass.Heavyarmor => ("ATK_" + hitName, "", "DMG_" + hitName),
            CharacterClass.Archer => ("ATK_ARROW", "", ""),
            CharacterClass.Wizard => ("DMG_FIRE", "Prefabs/AreaAttack/AreaAttackEffect_FireLV3", ""),
            CharacterClass.BlackWizard => ("ATK_MISSILE_BLACKWIZARD", "", ""),
            _ => ("", "", ""),
        };
        return _HACK_CHECK_ICE_STURN(info)
            ? ("ATK_WIZARD_ICE_M", "Prefabs/AreaAttack/AreaAttackEffect_IceLV3", sounds.Item3)
            : sounds;
    }

    /// <summary>A unit whose passives freeze what they hit acts with ice, whatever its class.</summary>
    public static bool _HACK_CHECK_ICE_STURN(GameDB.CharacterInfo info) =>
        info.passive_skill_id.Any(IceStunSkills.Contains);

    /// <summary>Element and small class icon when the player shows both, else the large class icon alone.</summary>
    private void _SetCharacterIcons(GameDB.CharacterInfo info)
    {
        var job = (int)info.classType;
        var suffix = side == TeamSide.ComTeam ? "_e" : "";
        var both = UserDB.instance.displayPropertyType == PropertyType.Dual;
        firstIcon.Owner.SetActive(true);
        secondIcon.Owner.SetActive(both);
        if (both)
        {
            firstIcon.SpriteName = ElementIcon(info.property);
            secondIcon.SpriteName = $"Unit_Info_ClassIcon_{job}{suffix}";
        }
        else
            firstIcon.SpriteName = $"Unit_CharacInfo_ClassIcon_{job}{suffix}";
    }

    private static string ElementIcon(CharacterProperty element) =>
        element switch
        {
            CharacterProperty.Property_Fire => "Unit_Info_power_fire",
            CharacterProperty.Property_Water => "Unit_Info_power_water",
            CharacterProperty.Property_Wood => "Unit_Info_power_wood",
            CharacterProperty.Property_Light => "Unit_Info_power_light",
            CharacterProperty.Property_Dark => "Unit_Info_power_dark",
            _ => "",
        };

    public override void FireBeginAction(int actionCount)
    {
        base.FireBeginAction(actionCount);
        if (actionCount >= 1)
            aniSprite.PlayAnimationOnce("attack", false);
        else
            aniSprite.PlayIdleAnimation();
    }

    public override void FireEndAction()
    {
        base.FireEndAction();
        StartRoutine(IdleSoon());
    }

    public override void ApplyDamage(AutoBattleActor caster, int damage, int finalHp)
    {
        base.ApplyDamage(caster, damage, finalHp);
        ShowNumber($"-{damage:n0}", HitTint);
        if (hp == 0)
            return;
        aniSprite.PlayAnimationOnce("damage", false);
        ui.OrNull()?.OnDamage();
        Scene.OrNull()?.PlayEffectDamage(cachedXform);
        StartRoutine(Flash(HitTint));
    }

    public override void ApplyHeal(AutoBattleActor caster, int heal, int finalHp)
    {
        base.ApplyHeal(caster, heal, finalHp);
        ShowNumber($"+{heal:n0}", HealTint);
        Scene.OrNull()?.PlayHealEffect(cachedXform);
        StartRoutine(Flash(HealTint));
    }

    public override void ApplyRevival(AutoBattleActor caster, int finalHp)
    {
        base.ApplyRevival(caster, finalHp);
        ui.OrNull()?.OnRevival();
        ReleaseStun();
        aniSprite.PlayIdleAnimation();
        aniSprite.color = aniSprite.color with { A = 1 };
        Scene.OrNull()?.PlayRevivalEffect(cachedXform);
    }

    public override void FireDead()
    {
        base.FireDead();
        ui.OrNull()?.OnDead();
        skillEffect.OrNull()?.Destroy();
        skillEffect = null;
        ReleaseStun();
        aniSprite.PlayDeadAnimationAndStay();
        StartRoutine(FadeOut());
        Scene.OrNull()?.PlayCharacterDeathEffect(cachedXform);
    }

    /// <summary>A skill's own effect on this unit and its effect on the target, with its caption.</summary>
    public void PlaySkillEffect_(AutoBattleCharacter? target, int skillId, int skillLevel)
    {
        var record = GameDB.instance.GetSkillInfo(skillId);
        _AttachEffect(record.my_effect);
        target.OrNull()?._AttachEffect(record.target_effect);
        if (skillId is > 99 or 1 or 4)
            ShowCaption(CaptionOf(skillId, skillLevel), UltimateCaptionSeconds);
    }

    /// <summary>A skill that the log says this unit set off: its own effect and its caption.</summary>
    public void PlaySkillEffect(Skill skill)
    {
        _AttachEffect(skill.my_effect_name);
        if (BattleSkillUI.CanShowBattleSkillHud(skill.skill_id))
            ShowCaption(GameDB.instance.GetSkillInfo(skill.skill_id).name, SkillCaptionSeconds);
    }

    /// <summary>An ultimate that the log names; its caption carries the ultimate's own name.</summary>
    public void PlayUltimateCaption(int skillId, int skillLevel) =>
        ShowCaption(CaptionOf(skillId, skillLevel), SkillCaptionSeconds);

    /// <summary>Plays a named effect on the body's middle and keeps it on the unit, in place of the one before.</summary>
    public void _AttachEffect(string? effectName)
    {
        if (string.IsNullOrEmpty(effectName) || effectName == NoEffect)
            return;
        skillEffect.OrNull()?.Destroy();
        skillEffect = Scene.OrNull()?.PlayStageEffect(effectName, cachedXform, centerPos - cachedXform.Position);
    }

    protected override void OnWake()
    {
        numberHome = numberLabel.Transform.LocalPosition;
        boundCenterOffset = Get<Collider>() is { } bounds ? cachedXform.Position - bounds.WorldCenter : Vector3.Zero;
    }

    /// <summary>Our server names ultimates in its log, whose ids the class skills share: the ultimate's name wins.</summary>
    private static string CaptionOf(int skillId, int skillLevel)
    {
        var tables = GameDB.instance;
        return tables.GetUltimateSkillInfo(skillId, skillLevel) is { } ultimate
            ? tables.GetUltimateSkillName(ultimate)
            : tables.GetSkillInfo(skillId).name;
    }

    private void ShowCaption(string name, float seconds)
    {
        if (string.IsNullOrEmpty(name))
            return;
        skillHud.Text = name;
        skillHud.Color = side == TeamSide.UserTeam ? Theme.Teal : Theme.Gold;
        StartRoutine(ShowSkillHud(seconds));
    }

    /// <summary>Takes the frozen look off: the marker goes, and the paused motion runs on.</summary>
    private void ReleaseStun()
    {
        if (cachedXform.Find(StunMarker) is not { } marker)
            return;
        marker.SetParent(null);
        marker.Owner.Destroy(StunReleaseSeconds);
        aniSprite.aniSprite.Paused = false;
    }

    private IEnumerator IdleSoon()
    {
        yield return WaitFor.Seconds(IdleAfterAction);
        if (hp > 0)
            aniSprite.PlayIdleAnimation();
    }

    private IEnumerator ShowSkillHud(float seconds)
    {
        skillHud.Owner.SetActive(true);
        yield return WaitFor.Seconds(Math.Max(seconds, AutoBattleEnv.skillHudTime));
        skillHud.Owner.SetActive(false);
    }

    private void ShowNumber(string text, Color tint)
    {
        numberLabel.Text = text;
        numberLabel.Color = tint;
        StartRoutine(RiseNumber());
    }

    private IEnumerator RiseNumber()
    {
        numberLabel.Owner.SetActive(true);
        for (var t = 0f; t < NumberSeconds; t += Time.Delta)
        {
            numberLabel.Transform.LocalPosition = numberHome + new Vector3(0, NumberRise * t / NumberSeconds, 0);
            yield return null;
        }
        numberLabel.Owner.SetActive(false);
    }

    private IEnumerator Flash(Color tint)
    {
        aniSprite.color = tint;
        yield return WaitFor.Seconds(0.15f);
        if (hp > 0)
            aniSprite.ResetColor();
    }

    private IEnumerator FadeOut()
    {
        var start = aniSprite.color;
        for (var t = 0f; t < FadeSeconds && hp == 0; t += Time.Delta)
        {
            aniSprite.color = start with { A = 1 - t / FadeSeconds };
            yield return null;
        }
    }
}
