namespace Carom.Engine.Sprites;

/// <summary>One picture of a clip. A frame with an <paramref name="Event"/> announces itself when it is reached.</summary>
public readonly record struct SpriteFrame(Atlas Atlas, int SpriteId, string? Event = null);
