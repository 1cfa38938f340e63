namespace Carom.Game.Battle;

/// <summary>A widget that draws nothing and only takes up room.</summary>
public sealed class DummyWidget : Widget;
