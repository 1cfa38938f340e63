namespace Carom.Game.Modes;

/// <summary>A unit of either side on the replay's stage: its figure, its card in its side's panel and its class's sounds.</summary>
public sealed partial class AutoBattleCharacter : AutoBattleActor
{
    public const string TemplatePath = "AutoBattleCharacterPrefab";
    private const float IdleAfterAction = 0.2f;
    private const float FadeSeconds = 5;
    private const float NumberSeconds = 0.8f;
    private const float NumberRise = 60;
    private const int IceStunFirst = 2010,
        IceStunLast = 2012;
    private static readonly Color HitTint = Color.FromBytes(255, 120, 110),
        HealTint = Color.FromBytes(120, 255, 150);

    public UIAnimationCharacter aniSprite = null!;
    public AutoBattleCharacterUI? ui;
    public UserDB.UserOwnedCharacter? characterInfo;
    public Sprite firstIcon = null!;
    public Label numberLabel = null!;
    public Label skillHud = null!;

    [Transient]
    private Vector3 numberHome;

    /// <summary>Takes slot index + 1, and shows the owned character.</summary>
    public void SetCharacter(int slotIndex, UserDB.UserOwnedCharacter unit)
    {
        (slot, characterInfo) = (slotIndex + 1, unit);
        if (unit.characterInfo is not { } info)
            return;
        aniSprite.SetCharacter(info.characterID, unit.strengthGrade);
        aniSprite.PlayIdleAnimation();
        // Our class icons serve both sides; the bar's colour tells them apart.
        firstIcon.SpriteName = UnitFace.ClassIconName((int)info.classType);
        hpBar.SpriteName = side == TeamSide.UserTeam ? "InGame_HP_Bar_MyTeam" : "InGame_HP_Bar_Enemy";
        // The opponent's units face right and the player's left; our figures are drawn facing left.
        var scale = aniSprite.Transform.LocalScale;
        var facing = side == TeamSide.ComTeam ? -1 : 1;
        aniSprite.Transform.LocalScale = scale with { X = facing * Math.Abs(scale.X) };
        (actionSound, actionEffect, onHitSound) = SoundsOf(info);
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
        return info.passive_skill_id.Any(id => id is >= IceStunFirst and <= IceStunLast)
            ? ("ATK_WIZARD_ICE_M", "Prefabs/AreaAttack/AreaAttackEffect_IceLV3", sounds.Item3)
            : sounds;
    }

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
        StartRoutine(Flash(HitTint));
    }

    public override void ApplyHeal(AutoBattleActor caster, int heal, int finalHp)
    {
        base.ApplyHeal(caster, heal, finalHp);
        ShowNumber($"+{heal:n0}", HealTint);
        StartRoutine(Flash(HealTint));
    }

    public override void ApplyRevival(AutoBattleActor caster, int finalHp)
    {
        base.ApplyRevival(caster, finalHp);
        ui.OrNull()?.OnRevival();
        aniSprite.PlayIdleAnimation();
        aniSprite.color = aniSprite.color with { A = 1 };
    }

    public override void FireDead()
    {
        base.FireDead();
        ui.OrNull()?.OnDead();
        aniSprite.PlayDeadAnimationAndStay();
        StartRoutine(FadeOut());
    }

    /// <summary>The caption of a skill over the unit, for the unit's side.</summary>
    public void PlaySkillEffect(int skillId, int skillLevel)
    {
        var tables = GameDB.instance;
        var name = tables.GetUltimateSkillInfo(skillId, skillLevel) is { } ultimate
            ? tables.GetUltimateSkillName(ultimate)
            : tables.GetSkillInfo(skillId).name;
        if (string.IsNullOrEmpty(name))
            return;
        skillHud.Text = name;
        skillHud.Color = side == TeamSide.UserTeam ? Theme.Teal : Theme.Gold;
        StartRoutine(ShowSkillHud());
    }

    protected override void OnWake() => numberHome = numberLabel.Transform.LocalPosition;

    private IEnumerator IdleSoon()
    {
        yield return WaitFor.Seconds(IdleAfterAction);
        if (hp > 0)
            aniSprite.PlayIdleAnimation();
    }

    private IEnumerator ShowSkillHud()
    {
        skillHud.Owner.SetActive(true);
        yield return WaitFor.Seconds(AutoBattleEnv.skillHudTime);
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
