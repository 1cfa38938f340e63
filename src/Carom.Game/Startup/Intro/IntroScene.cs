namespace Carom.Game.Startup;

/// <summary>Marks the first film of the opening.</summary>
public sealed class IntroScene : Component;
