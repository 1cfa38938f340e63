namespace Carom.Game.DevTools;

/// <summary>An empty component that test scenes may carry.</summary>
public sealed class TestToolMono : Behaviour;
