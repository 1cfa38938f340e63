namespace Carom.Content.Pictures;

/// <summary>The sprites that an atlas packs on one picture, and that picture's name.</summary>
internal sealed record AtlasPage(string Texture, Drawing[] Sprites);
