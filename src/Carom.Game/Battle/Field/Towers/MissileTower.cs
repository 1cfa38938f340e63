namespace Carom.Game.Battle;

/// <summary>What the towers that shoot have in common: their missile, and how it leaves them.</summary>
public abstract class MissileTower : MapObject
{
    public SceneObject? missilePrefab;
    public int maxEnemyPassCount = 1;
    public int range = 1000;
    public float fireDelay;
    public string atkSound = "",
        dmgSound = "";

    /// <summary>Its missiles explode where they hit, with the tower's bomb values.</summary>
    public bool bombMissile;
    public bool fireShake;
    public SceneObject? fireEffect;

    private protected Missile Shoot(FixedVector2 direction)
    {
        var missile = missilePrefab!.Clone().Get<Missile>()!;
        missile.Fire(
            this,
            maxEnemyPassCount,
            range,
            direction,
            GetCenterPos(),
            centerPos.Z,
            bombMissile,
            xBombRadius,
            xBombPower,
            xBombDamagePercent,
            atkSound,
            dmgSound,
            null,
            ACTION_OPTION.ACTION_NONE
        );
        missile._byMapObject = true;
        if (fireShake)
            shakeObject.OrNull()?.Shake();
        Battlefield.PlayAt(fireEffect, centerPos);
        return missile;
    }
}
