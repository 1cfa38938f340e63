namespace Carom.Game.Battle;

/// <summary>A pit that opens and closes in real time, and kills whoever stands on it when it opens.</summary>
public sealed class DeathZone : SpecialZone
{
    public float showTime = 2,
        hideTime = 1;
    public ZoneState state;

    private float updateTime;
    private SpriteRenderer? sprite;

    public enum ZoneState
    {
        ZoneHide,
        ZoneShow,
    }

    public override void DoAction(Actor actor)
    {
        if (state == ZoneState.ZoneShow)
            actor.Damage(null, AttackType.AttackType_Death, actor.hp, attackInfo);
    }

    protected override void OnWake() => (state, sprite) = (ZoneState.ZoneShow, Get<SpriteRenderer>());

    protected override void OnFrame()
    {
        updateTime += CommonTools.GetDeltaTime();
        bool isShown = state == ZoneState.ZoneShow;
        sprite.OrNull()?.Color = Color.White.WithAlpha(isShown ? 1 : 0);
        if (updateTime < (isShown ? showTime : hideTime))
            return;

        updateTime = 0;
        if (!isShown)
            Open();
        else if (hideTime > 0)
            state = ZoneState.ZoneHide;
    }

    private void Open()
    {
        state = ZoneState.ZoneShow;
        Occupants.ForEach(DoAction);
        enteredActors.Clear();
    }
}
