namespace Carom.Game.Scenes;

/// <summary>The variant of a message box, which decides where its text stands.</summary>
public enum MessageBoxType
{
    MB_Normal,
    MB_Cost,
    MB_Warning,
    MB_WarningCost,
    MB_WarningMaterial,
}
