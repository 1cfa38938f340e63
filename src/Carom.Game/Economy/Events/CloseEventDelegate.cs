namespace Carom.Game.Economy;

/// <summary>Called when an event's popup has closed.</summary>
public delegate void CloseEventDelegate();
