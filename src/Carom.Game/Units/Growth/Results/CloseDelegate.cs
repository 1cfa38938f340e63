namespace Carom.Game.Units;

/// <summary>Called when a result screen or popup closes.</summary>
public delegate void CloseDelegate();
