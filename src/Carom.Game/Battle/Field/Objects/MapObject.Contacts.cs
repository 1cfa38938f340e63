/*
 * Answers touches and hits on a map object with sound, shaking, effects and a colour flash, and
 * breaks the objects that fall after a number of touches. OnCollisionCommon plays the sound for
 * whatever touches, but passes just characters on to UpdateDestroyCount, which calls Die at zero.
 * Counted touches and a restored battle state both go through SetDestroyCount, which keeps the bar
 * in step with the count.
 */
namespace Carom.Game.Battle;

public partial class MapObject
{
    private const int PooledEffects = 10;
    private const float EffectSeconds = 5;
    private const float HitFlashSeconds = 0.5f;
    private const int HitFlashes = 4;

    private static readonly Color HitColor = Theme.HitFlash;
    /// <summary>
    /// Nine keys, an eighth apart, go 0, 1, 0 and so on to 0: four flashes that end on the sprite's
    /// own colour.
    /// </summary>
    private static readonly Curve HitFlashCurve = new(
        Enumerable.Range(0, 2 * HitFlashes + 1).Select(key => new CurveKey(key / (2f * HitFlashes), key % 2))
    );

    public SceneObject? collisionSpriteEffectPrefab;
    public Vector3 collisionSpriteEffectOffset;
    public SceneObject? collisionFxEffectPrefab;
    public Vector3 collisionFxEffectoffset;
    public string? collision_sound;
    public SpriteTweenColor? twColor;

    /// <summary>How many touches break it, whatever their strength; 0 for none.</summary>
    public int goalDestroyCount;
    /// <summary>
    /// Counts down from goalDestroyCount, where OnWake sets it.
    /// </summary>
    public int currentDestroyCount;
    /// <summary>
    /// With both false no touch counts, and neutral units do not count in either case.
    /// </summary>
    public bool destroyByUserTeam,
        destroyByComTeam;

    /// <summary>When set, only the touches of the object of this name count.</summary>
    public string destroyByObjectName = "";

    public override void OnCollisionCommon(Actor target)
    {
        PlayCollisionSound();
        if (!target.isCharacter)
            return;
        PlayCollisionEffect();
        UpdateDestroyCount(target);
    }

    public override void OnDefence(Actor? attacker, AttackType attackType, ref int damage)
    {
        base.OnDefence(attacker, attackType, ref damage);
        // There is no tween on an unbeatable object or one without a sprite, unless one was
        // assigned beforehand.
        if (twColor == null)
            return;
        twColor.Play(forward: true);
        twColor.Reset();
    }

    public void PlayCollisionEffect()
    {
        shakeObject.OrNull()?.Shake();
        if (collisionSpriteEffectPrefab != null)
            Battlefield.PlayAt(collisionSpriteEffectPrefab, Transform.Position + collisionSpriteEffectOffset);
        if (collisionFxEffectPrefab != null)
            EffectManager.instance.PlayFxEffectPool(
                collisionFxEffectPrefab,
                Transform.Position + collisionFxEffectoffset,
                true,
                false,
                EffectSeconds
            );
    }

    /// <summary>Counts a touch, and answers whether it was one that counts.</summary>
    public bool UpdateDestroyCount(Actor target)
    {
        bool sideCounts =
            destroyByComTeam && target.side == TeamSide.ComTeam
            || destroyByUserTeam && target.side == TeamSide.UserTeam;
        bool nameCounts = destroyByObjectName is "" || destroyByObjectName == target.Name;
        // A count that has already run out stops here too, so further touches do not call Die
        // again.
        if (goalDestroyCount <= 0 || currentDestroyCount <= 0 || !sideCounts || !nameCounts)
            return false;

        SetDestroyCount(currentDestroyCount - 1);
        PlayCollisionEffect();
        if (currentDestroyCount < 1)
            Die();
        return true;
    }

    /// <summary>
    /// The goal must be above 0, as both callers check: it is the clamp's upper end and the bar's
    /// divisor. With 3 of 4 touches left the bar is 0.75 wide.
    /// </summary>
    private void SetDestroyCount(int touches)
    {
        currentDestroyCount = Math.Clamp(touches, 0, goalDestroyCount);
        hpBar.OrNull()?.Transform.LocalScale = new((float)currentDestroyCount / goalDestroyCount, 1, 1);
    }

    public void CreateDamagedTween()
    {
        if (twColor != null || sprite == null)
            return;
        twColor = Owner.Add<SpriteTweenColor>();
        (twColor.from, twColor.to, twColor.Duration, twColor.Curve) = (
            sprite.Color,
            HitColor,
            HitFlashSeconds,
            HitFlashCurve
        );
        // Kept off until OnDefence plays it, or the object would flash without having been hit.
        twColor.Enabled = false;
    }

    private protected void PlayCollisionSound() => SoundManager.instance.Play(collision_sound);

    /// <summary>
    /// Puts back the colour the sprite had when the tween was made, so that the death fade does not
    /// start from a half-finished flash.
    /// </summary>
    private void StopHitFlash()
    {
        if (twColor != null)
            (twColor.Enabled, sprite!.Color) = (false, twColor.from);
    }
}
