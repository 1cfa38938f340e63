namespace Carom.Game.Battle;

/// <summary>A pickup: the unit that strikes it is rid of its debuffs and gains the potion's buffs.</summary>
public sealed class MapObjectCurePotion : MapObject
{
    public Buff[] CurePotionBuff = [];

    private bool goingToDie;

    public void Initialize(
        int hp,
        int power,
        int cannon_power,
        int defense,
        string missilePrefab,
        int durability,
        int fire_count,
        TeamSide teamSide,
        int defense_arrow_attack
    ) => SetStats(hp, power, defense, (Fixed)durability / 100);

    public override void DoAction(TeamController.ControlState phase) { }

    public override void OnCollisionDefenceSide(Actor target)
    {
        if (goingToDie || isDead)
            return;
        killer = target;
        Die();
    }

    // The contact that took it is still being resolved, so its collider must last until the next frame.
    public override void OnDie() => goingToDie = true;

    public void TeamAllCure() => killer.OrNull()?.ClearAllDebuff();

    protected override void OnStarted()
    {
        base.OnStarted();
        destroyDelayTime = deathAlphaTime;
    }

    protected override void OnFrame()
    {
        if (!goingToDie)
            return;
        base.OnDie();
        TeamAllCure();
        foreach (var buff in CurePotionBuff)
            killer.OrNull()?.AttachBuff(buff);
        goingToDie = false;
    }

    protected override void OnDeactivated()
    {
        if (Battle != null && Battle.gameState == BattleController.BattleSceneState.GamePlay)
            SoundManager.instance.PlayBossSound("raid_medusa_posion");
    }
}
