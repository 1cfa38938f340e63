namespace Carom.Game.Ui;

/// <summary>Keeps the game in immersive full screen on a device with a navigation bar. A desktop has none.</summary>
public sealed class HidingNavigationBar : MonoSingleton<HidingNavigationBar>
{
    /// <summary>Raised whenever the game regains the focus, for a host that has a bar to hide.</summary>
    public event Action? HideRequested;

    protected override void OnFocus(bool focused)
    {
        if (focused)
            HideRequested?.Invoke();
    }
}
