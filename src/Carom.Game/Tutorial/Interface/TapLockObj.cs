namespace Carom.Game.Tutorial;

/// <summary>Tells the tap lock that one of its blockers was tapped.</summary>
public sealed class TapLockObj : Behaviour
{
    private void OnPress(bool isPressed)
    {
        if (!isPressed)
            Transform.Parent.OrNull()?.Owner.Send(nameof(TutorialTapLock.OnPressLockObject));
    }
}
