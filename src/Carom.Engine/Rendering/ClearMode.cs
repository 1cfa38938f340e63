namespace Carom.Engine.Rendering;

/// <summary>What a camera does with the picture that earlier cameras left in its rectangle.</summary>
public enum ClearMode
{
    /// <summary>Draws over it.</summary>
    Keep,

    /// <summary>Replaces it with <see cref="Camera.Background"/>.</summary>
    Color,
}
