namespace Carom.Game.Battle;

/// <summary>What the aiming finger does in this frame.</summary>
public enum UserTouch
{
    Touch_None,
    Touch_Push,
    Touch_Release,
    Touch_Pushed,
}
