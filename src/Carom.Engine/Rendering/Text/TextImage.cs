namespace Carom.Engine.Rendering;

/// <summary>A white picture of some text on a shared page, in pixels from the top left.</summary>
/// <param name="Origin">The start of the baseline, from <paramref name="Corner"/>.</param>
internal readonly record struct TextImage(Texture Page, Vector2 Corner, Vector2 Size, Vector2 Origin);
