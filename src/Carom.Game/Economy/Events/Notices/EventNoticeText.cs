namespace Carom.Game.Economy;

/// <summary>Marks the notice's text in the scene.</summary>
public sealed class EventNoticeText : Component;
