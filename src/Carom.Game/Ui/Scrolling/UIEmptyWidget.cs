namespace Carom.Game.Ui;

/// <summary>An invisible widget that only gives bounds to layouts and scroll views.</summary>
public sealed class UIEmptyWidget : Widget
{
    protected override void OnStarted() => Alpha = 0;
}
