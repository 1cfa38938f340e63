namespace Carom.Game.Scenes;

/// <summary>The button of a popup that was pressed.</summary>
public enum UIPopupState
{
    SUBMIT,
    CANCEL,
    THIRD,
}
