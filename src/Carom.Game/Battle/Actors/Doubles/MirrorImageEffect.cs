/*
 * SetCharacter stores the spacing, the sprite to copy and the prefab of a still. Do then plays
 * that prefab at lastPos and gives it the caster's present sprite, colour, scale and material, so
 * the still keeps its pose while the unit moves on.
 */
namespace Carom.Game.Battle;

/// <summary>Leaves fading stills of a moving unit behind it.</summary>
public sealed class MirrorImageEffect : DistanceIntervalEffect
{
    public const string TemplateName = "MirrorImagePrefab";

    private const float ImageSeconds = 0.6f;

    public SceneObject? mirrorPrefab;
    public AnimatedSprite? casterAnimatedSprite;

    public void SetCharacter(Character caster, float distance)
    {
        interval = distance;
        casterAnimatedSprite = caster.aniSprite;
        mirrorPrefab = Resources.Load<SceneObject>(Actor.BuiltinEffects + TemplateName);
    }

    public override void Do()
    {
        var caster = casterAnimatedSprite;
        // With no sprite to copy or no prefab to show, as before SetCharacter, no still is left.
        if (caster == null || mirrorPrefab == null)
            return;
        var image = EffectManager.instance.PlayFxEffect(
            mirrorPrefab,
            null,
            Vector3.Zero,
            true,
            ImageSeconds,
            FxEffectPriority.High
        );
        if (image == null)
            return;

        image.Transform.Position = lastPos;
        var still = image.GetOrAdd<SpriteRenderer>();
        still.SetSprite(caster.Atlas, caster.SpriteId);
        (still.Color, still.Scale, still.SharedMaterial) = (caster.Color, caster.Scale, caster.SharedMaterial);
    }
}
