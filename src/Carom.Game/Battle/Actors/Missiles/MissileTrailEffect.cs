namespace Carom.Game.Battle;

/// <summary>A streak from a shooter along its shot, which is gone after a time.</summary>
public sealed class MissileTrailEffect : Behaviour
{
    private const float UnitSize = 50;

    public float destroyTime;
    private float updateTime;

    public void Fire(Actor trigger, Vector2 direction, float time, Vector2 scale)
    {
        destroyTime = time;
        Transform.Position = trigger.centerPos;
        Transform.Rotation = BattleHelper.Facing(direction.Normalized().WithZ(0));
        Transform.LocalScale = (scale * UnitSize).WithZ(1);
    }

    protected override void OnFrame()
    {
        updateTime += Time.Delta;
        if (updateTime > destroyTime)
            Owner.Destroy();
    }
}
