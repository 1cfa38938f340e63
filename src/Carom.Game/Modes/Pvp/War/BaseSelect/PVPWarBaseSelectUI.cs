namespace Carom.Game.Modes;

/// <summary>
/// Marks the base choice panel as a screen of its own; the panel's behaviour lives in <see cref="PVPWarBaseSelectScene"/>.
/// </summary>
public sealed class PVPWarBaseSelectUI : Behaviour;
