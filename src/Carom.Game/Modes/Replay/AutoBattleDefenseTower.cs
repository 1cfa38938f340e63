namespace Carom.Game.Modes;

/// <summary>
/// A defence tower of the opponent's base in the war's replay: the picture of its battle map object, which shakes and
/// sparks when hit, fires its muzzle effect when it shoots and fades when it falls.
/// </summary>
public sealed partial class AutoBattleDefenseTower : AutoBattleActor
{
    public const string TemplatePath = "AutobattleDefeseTower";

    /// <summary>Only the first four plots of a base have places in a replay.</summary>
    public const int Slots = 4;

    private const float FadeSeconds = 1;
    private const float InFront = -10;

    public UIMapObject mapObjectUI = null!;
    public ShakeObject shakeObject = null!;
    public MapObject? mapObject;
    public SceneObject? fireEffect;

    /// <summary>How the replay's picture compares with the battle's, axis by axis.</summary>
    [Transient]
    public Vector3 scale = Vector3.One;

    [Transient]
    private Vector3 mapObjectCenterOffset;

    public override Vector3 centerPos =>
        (cachedXform.Position - Scaled(mapObjectCenterOffset) * WorldScale).WithZ(InFront);

    private Vector3 WorldScale => Vector3.Abs(cachedXform.WorldScale);

    /// <summary>Stands the tower of a plot on its slot, with the battle object's picture, sounds, body and shake.</summary>
    public void SetInfo(int index, GameDB.PVPDefenseTowerInfo info)
    {
        (side, slot) = (TeamSide.ComTeam, Slot.TOWER_0 + index);
        mapObjectUI.SetMapObject(info.prefab_name);
        var template = AssetBundleManager.instance.LoadMapObjectAsset(info.prefab_name);
        mapObject = template.OrNull()?.Get<MapObject>();
        var widget = mapObjectUI.Transform.LocalScale;
        var drawn = template.OrNull()?.Transform.LocalScale ?? Vector3.One;
        scale = new(widget.X / drawn.X, widget.Y / drawn.Y, widget.Z / drawn.Z);
        var body = template.OrNull()?.Get<Collider>().OrNull();
        // A template never wakes, so its body's offset is read from the collider rather than from the object.
        mapObjectCenterOffset = body == null ? Vector3.Zero : -body.Center;
        if (mapObject is MapObjectLongAttack shooter)
            (onHitSound, actionSound, fireEffect) = (shooter.dmgSound, shooter.atkSound, shooter.fireEffect);
        _InitHpBar(side, body, scale);
        // Departure: the marker leaves its place over the bar for its own tower; see PassMarkDrop.
        skipMark.Transform.LocalPosition = skipMark.Transform.LocalPosition with
        {
            Y = -PassMarkDrop,
        };
        if (template.OrNull()?.Get<ShakeObject>() is { } shake)
            (
                shakeObject.scaleShake,
                shakeObject.xPositionShake,
                shakeObject.shakeTime,
                shakeObject.shakeSpeed,
                shakeObject.isLoop,
                shakeObject.isStartAtOnce,
                shakeObject.isRandomShake
            ) = (
                shake.scaleShake,
                shake.xPositionShake,
                shake.shakeTime,
                shake.shakeSpeed,
                shake.isLoop,
                shake.isStartAtOnce,
                shake.isRandomShake
            );
    }

    /// <summary>An offset of the battle object, as it lies over the replay's picture.</summary>
    public Vector3 adjustedOffset(Vector3 offset) => Scaled(offset) + cachedXform.Position;

    public override void FireBeginAction(int actionCount)
    {
        base.FireBeginAction(actionCount);
        if (actionCount > 0 && fireEffect != null)
            Scene.OrNull()?.PlayStageEffect(fireEffect, cachedXform, LocalOf(centerPos));
    }

    public override void ApplyDamage(AutoBattleActor caster, int damage, int finalHp)
    {
        base.ApplyDamage(caster, damage, finalHp);
        if (hp == 0)
            return;
        shakeObject.Shake();
        if (mapObject == null)
            return;
        if (!string.IsNullOrEmpty(mapObject.collision_sound))
            SoundManager.instance.Play(mapObject.collision_sound);
        PlayAt(mapObject.collisionSpriteEffectPrefab, mapObject.collisionSpriteEffectOffset);
        PlayAt(mapObject.collisionFxEffectPrefab, mapObject.collisionFxEffectoffset);
    }

    public override void FireDead()
    {
        base.FireDead();
        StartRoutine(FadeOut());
        Scene.OrNull()?.PlayCharacterDeathEffect(cachedXform);
    }

    private void PlayAt(SceneObject? effect, Vector3 offset)
    {
        if (effect != null)
            Scene.OrNull()?.PlayStageEffect(effect, cachedXform, LocalOf(adjustedOffset(offset)).WithZ(InFront));
    }

    private Vector3 Scaled(Vector3 offset) => offset * scale;

    private Vector3 LocalOf(Vector3 world) => cachedXform.InverseTransformPoint(world);

    private IEnumerator FadeOut()
    {
        for (var t = 0f; t < FadeSeconds; t += Time.Delta)
        {
            mapObjectUI.SetColor(Color.White with { A = 1 - t / FadeSeconds });
            yield return null;
        }
        mapObjectUI.SetColor(Color.White with { A = 0 });
    }
}
