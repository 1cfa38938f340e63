namespace Carom.Engine.Ui;

/// <summary>The input event at which a button component acts.</summary>
public enum ButtonTrigger
{
    Click,
    Press,
    Release,
    LongPress,
}
