namespace Carom.Game.Ui;

/// <summary>Ends one touch effect after its time.</summary>
public sealed class UITouchEffectTimer : Behaviour
{
    private UITouchEffect? _effectMgr;

    /// <summary>Afterwards the object returns to the pool; without a pool it is destroyed.</summary>
    public void StartTimer(float duration, UITouchEffect? pool)
    {
        _effectMgr = pool;
        StartRoutine(Expire(duration));
    }

    private IEnumerator Expire(float duration)
    {
        yield return WaitFor.Seconds(duration);
        if (_effectMgr != null)
            _effectMgr.PushToPool(Owner);
        else
            Owner.Destroy();
    }
}
