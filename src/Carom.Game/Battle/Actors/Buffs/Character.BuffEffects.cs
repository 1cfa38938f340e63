/*
 * Hangs the visible signs of buffs on a unit and takes them off again. The unit's children are the
 * record of what is showing: KeepEffect looks for a child by name before it plays a template and
 * names the result, and RemoveEffect finds it by the same name. Starting and ending a buff must
 * therefore agree on the name. The stone curse is the exception, as it keeps its effect and the
 * sprite's former material in fields, and the trap card simply runs out by itself.
 */
namespace Carom.Game.Battle;

// The lasting effects that buffs hang on a unit. Each is found again by its name among the unit's children.
public partial class Character
{
    private const string _IN_ACTIVE_EFFECT_NAME = "Inactive";
    /// <summary>
    /// Serves both as the name of the template to load and as the name of the child, as SleepEffect
    /// does.
    /// </summary>
    private const string StunEffect = "VFX_Debuff_Stun";
    private const string SleepEffect = "VFX_Debuff_Sleep";
    /// <summary>
    /// Names the child only; the template comes from the battle's shared effects. PoisonEffect and
    /// InfectionEffect work alike.
    /// </summary>
    private const string HealEffect = "KeepHealEffect";
    private const string PoisonEffect = "KeepPoisonEffect";
    private const string InfectionEffect = "FX_SoulDebuff";
    private const string SandGlassEffect = "PassiveSkill_Revenant_Revival";

    private static readonly Vector3 AtChest = new(0, 50, 0);
    private static readonly Vector3 InFront = new(0, 0, -1);

    public NormalBufferFx nomalBuffFx;
    private SceneObject? stonecurseEffect;
    private Material? materialBeforeStone;

    private Transform? _inActiveEffect => Transform.Find(_IN_ACTIVE_EFFECT_NAME);

    private static SceneObject? BundledEffect(string? name) =>
        string.IsNullOrEmpty(name) ? null : AssetBundleManager.instance.LoadEffectPrefabAsset(name);

    private void _OnPlaySturn(string fxName) =>
        KeepEffect(
            fxName,
            LoadEffect(BuiltinEffects, fxName),
            sphereCollider.Center.WithZ(-0.001f),
            FxEffectPriority.High
        );

    private void _OnStopSturn(string fxName) => RemoveEffect(fxName);

    /// <summary>
    /// GetBuffEffectName has no name for an Except buff, so of the two kinds that lock skills only
    /// SkillInactive hangs an effect.
    /// </summary>
    private void _OnPlayInactive(Buff buff) =>
        KeepEffect(
            _IN_ACTIVE_EFFECT_NAME,
            BundledEffect(buff.GetBuffEffectName()),
            Vector3.Zero,
            FxEffectPriority.High
        );

    private void _OnStopInactive() => _inActiveEffect.OrNull()?.Owner.DetachAndDestroy();

    private void OnStartStoneCurse()
    {
        // A second curse on a sprite that is already paused must not enter here: it would store
        // the grey material as the one to put back.
        if (aniSprite != null && !aniSprite.Paused)
        {
            aniSprite.Pause();
            materialBeforeStone = aniSprite.SharedMaterial;
            aniSprite.SharedMaterial = new Material(Shading.Grey);
        }
        if (stonecurseEffect == null && BundledEffect("Boss_Medusa_StoneEffect").OrNull() is { } stone)
            stonecurseEffect = CommonTools.AddChild(Owner, stone, new Vector3(0, 55, 0));
    }

    private void OnStopStoneCurse()
    {
        if (aniSprite != null)
        {
            aniSprite.Resume();
            aniSprite.SharedMaterial = materialBeforeStone;
        }
        stonecurseEffect.OrNull()?.Destroy();
        // OnStartStoneCurse adds an effect only while this field is null, so clearing it lets a
        // later curse show again.
        stonecurseEffect = null;
    }

    /// <summary>
    /// The name is never null here, because the callers pass only TornadoImmune and TowerDefence,
    /// which both have one. It names both the template and the child.
    /// </summary>
    private void TornadoTowerBuff(Buff buff)
    {
        var name = buff.GetBuffEffectName()!;
        if (buff.turn_duration <= 0)
        {
            RemoveEffect(name);
            return;
        }
        Battle.battleEffect.PlayEffectBuff(buff, this);
        KeepEffect(name, BundledEffect(name), AtChest);
    }

    private void InfectionBuff(Buff infectBuff)
    {
        if (infectBuff.turn_duration >= 2)
            KeepEffect(InfectionEffect, Battle.battleEffect.effectKeepInfectionState, InFront);
    }

    /// <summary>
    /// A poison may bring its own look, but either look hangs under the same child name, so EndBuff
    /// can remove it without knowing which was used.
    /// </summary>
    private void ShowLastingHpEffect(Buff buff)
    {
        if (!buff.IsDebuff())
            KeepEffect(HealEffect, Battle.battleEffect.effectKeepHealState, InFront);
        else if (BundledEffect(buff.effect_target_Name).OrNull() is { } own)
            KeepEffect(PoisonEffect, own, InFront);
        else
            KeepEffect(PoisonEffect, Battle.battleEffect.effectKeepPoisonState, InFront);
    }

    private void OpenShield(Buff buff)
    {
        if (buff.effect_target_Name is { Length: > 0 } name)
            KeepEffect(name, LoadEffect(BuiltinEffects, name), Vector3.Zero, FxEffectPriority.High);
    }

    private void CloseShield(Buff buff)
    {
        // The shield hangs under the buff's own effect name, given by OpenShield, so a buff
        // without a name has nothing to close.
        if (string.IsNullOrEmpty(buff.effect_target_Name) || Transform.Find(buff.effect_target_Name) is not { } shield)
            return;
        ShowOneOf(shield.Owner, "ShildEnd", "Shild", first: true);

        // It gives up its name at once, so that a shield which replaces it is not taken for the same.
        shield.Name = "ClosingShield";
        // The delay leaves the "ShildEnd" part, just switched on, time to be seen.
        shield.Owner.Destroy(1);
    }

    /// <summary>
    /// KeepEffect returns the glass that already hangs there, so one glass is updated as the turns
    /// pass. At 2 turns or more it shows "SandGlass_Cnt0", at 1 it shows "SandGlass_Cnt1", and at 0
    /// it plays the death clip and is destroyed after a delay.
    /// </summary>
    private void ShowSandGlass(int turnsLeft)
    {
        var glass = KeepEffect(SandGlassEffect, BundledEffect(SandGlassEffect), Vector3.UnitZ * -0.001f);
        if (glass == null)
            return;

        glass.Get<Animator>()?.Play(turnsLeft >= 1 ? "PassiveSkill_Revenant_Revivial" : "PassiveSkill_Revenant_Death");
        if (turnsLeft >= 1)
            ShowOneOf(glass, "Revival/SandGlass_Cnt0", "Revival/SandGlass_Cnt1", first: turnsLeft >= 2);
        else
            glass.Destroy(5);
    }

    /// <summary>
    /// The card is played anew on each call and gets no child name, since its 3 seconds end it. The
    /// floating text follows even when no card could be played.
    /// </summary>
    private void ShowTrapCard(Buff trap)
    {
        var card = PlayEffect(BundledEffect("FX_DeBuff_TrapCard"), Vector3.UnitZ * -0.001f, seconds: 3);
        if (card != null)
            ShowOneOf(card, "Offset/LeaderSkill", "Offset/TrapDmg", first: trap.turn_duration >= 1);
        trap.PlayStateAnimation(this);
    }

    private static void ShowOneOf(SceneObject effect, string firstPart, string secondPart, bool first)
    {
        effect.Transform.Find(firstPart)?.Owner.SetActive(first);
        effect.Transform.Find(secondPart)?.Owner.SetActive(!first);
    }

    /// <summary>Hangs an effect on the unit under a name, unless one of that name is there.</summary>
    private SceneObject? KeepEffect(
        string name,
        SceneObject? template,
        Vector3 place,
        FxEffectPriority priority = FxEffectPriority.Normal
    )
    {
        // An effect that is already present is returned as it is, and the template, place and
        // priority passed in are ignored.
        if (Transform.Find(name) is { } present)
            return present.Owner;
        var effect = PlayEffect(template, place, priority: priority);
        // Without this name the next call would not find the effect and would hang a second one,
        // and RemoveEffect could not take it off.
        if (effect != null)
            effect.Name = name;
        return effect;
    }

    /// <summary>Plays an effect on the unit, at the size of its figure, for some seconds or until it is removed.</summary>
    private SceneObject? PlayEffect(
        SceneObject? template,
        Vector3 place = default,
        float? seconds = null,
        FxEffectPriority priority = FxEffectPriority.Normal
    )
    {
        if (template == null)
            return null;
        var effect = EffectManager.instance.PlayFxEffect(
            template,
            Transform,
            place,
            seconds != null,
            seconds ?? 0,
            priority
        );
        // A figure scaled by (-2, 2, 1) doubles the effect's width and height; the absolute value
        // keeps a mirrored sprite from mirroring its effect.
        if (effect != null && aniSprite != null)
            effect.Transform.LocalScale *= Vector3.Abs(aniSprite.Scale);
        return effect;
    }

    private void RemoveEffect(string name) => Transform.Find(name)?.Owner.DetachAndDestroy();
}
