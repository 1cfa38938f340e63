namespace Carom.Game.Ui;

/// <summary>How much a button stands out: the main action, the second, a destructive one, or a quiet one.</summary>
public enum ButtonLook
{
    Primary,
    Secondary,
    Danger,
    Plain,
}
