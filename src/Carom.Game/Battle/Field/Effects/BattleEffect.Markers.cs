/*
 * Puts up the markers on units: one selection marker at a time, and pooled buff markers. Both
 * selection overloads clear the old marker, play a new one without a timed end and pass it to
 * Dress; it then stays until StopEffectAutoSelecting. Buff markers are found in dicBuffEffects by
 * a key made of stat and sign.
 */
using static Carom.Game.Battle.BuffType;

namespace Carom.Game.Battle;

public sealed partial class BattleEffect
{
    private const float QuickFadeSeconds = 0.05f;

    public SceneObject? characterSelectEffect { get; private set; }

    public void PlayEffectAutoSelecting(Vector3 position, bool isUltimateReady)
    {
        StopEffectAutoSelecting();
        // Null when the limit on ordinary effects is reached; the old marker is gone even then.
        characterSelectEffect = Effects.PlayFxEffect(effectAutoSelecting, position, false, false, 0);
        if (characterSelectEffect != null)
            Dress(characterSelectEffect, NetBattleController.InitParam.isMultiplay, isUltimateReady);
    }

    public void PlayEffectAutoSelecting(Transform parent, bool isUltimateReady)
    {
        StopEffectAutoSelecting();
        var marker = characterSelectEffect = Effects.PlayFxEffect(
            effectAutoSelecting,
            parent,
            new Vector3(0, 5, InFront),
            false,
            0,
            FxEffectPriority.Normal
        );
        if (marker == null)
            return;

        if (parent.Get<Character>() is { } unit && marker.Transform.Find("Arrow") is { } arrow)
            arrow.LocalScale = arrow.LocalScale.WithX(unit.GetHDirection());
        // On a unit, multiplayer alone is not enough for the quick fade: it must also carry an
        // actionableMark.
        bool isQuick = NetBattleController.InitParam.isMultiplay && parent.Find("actionableMark") != null;
        Dress(marker, isQuick, isUltimateReady);
    }

    public void StopEffectAutoSelecting()
    {
        characterSelectEffect.OrNull()?.Destroy();
        characterSelectEffect = null;
    }

    public void PlayEffectBuff(Buff buff, Actor target)
    {
        // Healer and bonus variants share the plain stat's marker: HealerPower with a value of -10
        // gives "Power-", while a value of 0 counts as "+". Abnormal states use the bare name. A
        // key without a marker shows nothing, but the state animation still plays.
        var stat = buff.type switch
        {
            HealerSpeed => Speed,
            HealerPower or PowerRevival or KillCountPowerBonus or ReviveCountPowerBonus => Power,
            HealerDefence => Defence,
            var other => other,
        };
        string sign =
            buff.IsAbnormal() ? ""
            : buff.value < 0 ? "-"
            : "+";
        PlayEffectBuff($"{stat}{sign}", target);
        buff.PlayStateAnimation(target);
    }

    /// <summary>Shows the marker of a key, unless the target shows one of that kind already.</summary>
    public void PlayEffectBuff(string key, Actor target)
    {
        var template = dicBuffEffects.GetValueOrDefault(key);
        if (template == null || target.Transform.Find(template.Name) != null)
            return;
        // The sprite's scale is applied without its sign, so a mirrored sprite does not mirror its
        // marker.
        var marker = PlayOn(target, template, target.ui_centerPos);
        if (marker != null && target.aniSprite != null)
            marker.Transform.LocalScale *= Vector3.Abs(target.aniSprite.Scale);
    }

    private void Dress(SceneObject marker, bool isQuick, bool isUltimateReady)
    {
        if (isQuick && marker.GetInChildren<TweenAlpha>() is { } fade)
            (fade.Delay, fade.Duration) = (0, QuickFadeSeconds);
        // The list is empty until Init fills it, so Init must run before a ready ultimate is
        // marked.
        if (isUltimateReady && marker.GetInChildren<Renderer>() is { } picture)
            picture.SharedMaterial = additionalMaterials[0];
    }
}
