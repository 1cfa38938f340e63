namespace Carom.Game.Ui;

/// <summary>Destroys its object once all the tweens on and under it have stopped.</summary>
public sealed class TweenEndDestroy : Behaviour
{
    private List<Tween> tweeners = [];

    protected override void OnStarted() => tweeners = GetAllInChildren<Tween>();

    protected override void OnFrame()
    {
        if (!tweeners.Exists(tween => tween != null && tween.Enabled))
            Owner.Destroy();
    }
}
