namespace Carom.Game.Battle;

/// <summary>
/// A pit that opens and closes, and kills whoever stands on it when it opens. It keeps real time, except in a
/// fixed-point battle: there it keeps the world's own steps, so that the clients of a shared battle see it open at the
/// same point of every launch however their frames fall and however long each waited between actions.
/// </summary>
public sealed class DeathZone : SpecialZone
{
    public float showTime = 2,
        hideTime = 1;
    public ZoneState state;

    private float updateTime;
    private SpriteRenderer? sprite;
    private b2Physics? steppedBy;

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

    protected override void OnStarted()
    {
        base.OnStarted();
        if (b2Physics.instance.OrNull() is { IsNative: false } physics)
        {
            steppedBy = physics;
            physics.WorldStepped += OnWorldStepped;
        }
    }

    protected override void OnFrame()
    {
        sprite.OrNull()?.Color = Color.White.WithAlpha(state == ZoneState.ZoneShow ? 1 : 0);
        if (steppedBy == null)
            Advance(CommonTools.GetDeltaTime());
    }

    protected override void OnTeardown()
    {
        // The world may go first when the battle closes; its event is let go all the same.
        if (!ReferenceEquals(steppedBy, null))
            steppedBy.WorldStepped -= OnWorldStepped;
        steppedBy = null;
    }

    private void OnWorldStepped() => Advance(Time.FixedDelta);

    private void Advance(float seconds)
    {
        updateTime += seconds;
        bool isShown = state == ZoneState.ZoneShow;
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
