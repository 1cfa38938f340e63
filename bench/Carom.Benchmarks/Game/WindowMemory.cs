using System.Diagnostics;

namespace Carom.Benchmarks;

/// <summary>
/// What a process that draws in a window holds, read at every drawn frame: its resident memory, the textures that the
/// drawing device holds, and the largest resident memory without them. Under a software driver the device is the
/// processor, so its textures are in the process; a graphics card keeps them in its own memory.
/// </summary>
internal sealed class WindowMemory
{
    private const long Megabyte = 1 << 20;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long resident,
        textures,
        withoutTextures;
    private string largestWhen = "";

    public void Read()
    {
        long now = SharedBattleMemory.Resident(Process.GetCurrentProcess());
        long onDevice = 0;
        Texture.Device?.GetResourceCacheUsage(out _, out onDevice);
        if (now > resident)
            largestWhen =
                $"{clock.Elapsed.TotalSeconds:F1} s in, in {SceneLoader.Active?.Name ?? "no scene"}, "
                + $"{onDevice / Megabyte} MB of textures then";
        (resident, textures) = (Math.Max(resident, now), Math.Max(textures, onDevice));
        withoutTextures = Math.Max(withoutTextures, now - onDevice);
    }

    public override string ToString() =>
        $"the drawing device's textures at most {textures / Megabyte} MB, the process without them at most "
        + $"{withoutTextures / Megabyte} MB (read at each frame: at most {resident / Megabyte} MB with them, "
        + $"{largestWhen})";
}
