namespace Carom.Game.Ui;

/// <summary>Ready-made endings for a tween to name as its finish message.</summary>
public sealed class TweenCommonEventReceiver : Behaviour
{
    public void TweenAfterDisable() => Owner.SetActive(false);

    public void TweenAfterDestroy() => Owner.Destroy();

    public void TweenAfterDestroyDelay3sec() => Owner.Destroy(3);

    public void TweenAfterDestroyParent() => Transform.Parent.OrNull()?.Owner.Destroy();
}
