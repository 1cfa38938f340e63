using SkiaSharp;

namespace Carom.Engine.Hosting;

/// <summary>The textures that the device keeps though no picture holds them any longer, to reuse them.</summary>
internal static class SpareTextures
{
    // Longer than any texture is left unused while a game runs, so that the sweep by age frees none of its own.
    private const long NoAgeMilliseconds = 24L * 60 * 60 * 1000;

    /// <summary>
    /// Frees them, those of the pictures let go of since the last drawing included. The device learns that a picture
    /// was let go of only when it next sends its drawings or sweeps by age: until then, the texture of a picture let go
    /// of in this frame is held under the picture's key and is no spare, so a sweep of spares alone leaves it.
    /// </summary>
    public static void Free(GRContext device)
    {
        device.PurgeUnusedResources(NoAgeMilliseconds);
        device.PurgeUnlockedResources(scratchResourcesOnly: true);
    }
}
