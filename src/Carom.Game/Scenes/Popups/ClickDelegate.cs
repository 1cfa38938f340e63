namespace Carom.Game.Scenes;

/// <summary>Receives the answer to a popup.</summary>
public delegate void ClickDelegate(UIPopupState state);
