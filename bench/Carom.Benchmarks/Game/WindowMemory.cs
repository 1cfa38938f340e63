using System.Diagnostics;
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>
/// What a process that draws in a window holds, read at every drawn frame: its resident memory, the textures that the
/// drawing device holds, and the largest resident memory without them. Under a software driver the device is the
/// processor, so its textures are in the process; a graphics card keeps them in its own memory. With the largest it
/// gives what the device and the drawing library's cache of decoded pictures held then, and the longest frame.
/// </summary>
internal sealed class WindowMemory
{
    private const long Megabyte = 1 << 20;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long resident,
        textures,
        withoutTextures;
    private string largestWhen = "";
    private TimeSpan? lastRead;
    private TimeSpan longestFrame,
        longestFrameAt;

    public void Read()
    {
        var at = clock.Elapsed;
        if (lastRead is { } last && at - last > longestFrame)
            (longestFrame, longestFrameAt) = (at - last, at);
        lastRead = at;

        long now = SharedBattleMemory.Resident(Process.GetCurrentProcess());
        int held = 0;
        long onDevice = 0;
        Texture.Device?.GetResourceCacheUsage(out held, out onDevice);
        onDevice += Texture.BytesInBands;
        if (now > resident)
            largestWhen =
                $"{at.TotalSeconds:F1} s in, in {SceneLoader.Active?.Name ?? "no scene"}, "
                + $"{onDevice / Megabyte} MB of textures in {held} resources on the device and "
                + $"{SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte} MB of decoded pictures then";
        (resident, textures) = (Math.Max(resident, now), Math.Max(textures, onDevice));
        withoutTextures = Math.Max(withoutTextures, now - onDevice);
    }

    public override string ToString() =>
        $"the drawing device's textures at most {textures / Megabyte} MB, the process without them at most "
        + $"{withoutTextures / Megabyte} MB (read at each frame: at most {resident / Megabyte} MB with them, "
        + $"{largestWhen}; the longest frame {longestFrame.TotalMilliseconds:F0} ms, ending "
        + $"{longestFrameAt.TotalSeconds:F1} s in)";
}
