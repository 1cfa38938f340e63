namespace Carom.Game.Scenes;

/// <summary>The buttons of a popup: one, yes and no, or three.</summary>
public enum UIPopupType
{
    OK,
    YN,
    THIRD,
}
