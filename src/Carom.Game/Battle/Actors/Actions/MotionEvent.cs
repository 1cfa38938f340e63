namespace Carom.Game.Battle;

/// <summary>A call that an animation clip makes at some second of its run.</summary>
public readonly record struct MotionEvent(float time, string functionname, string param);
