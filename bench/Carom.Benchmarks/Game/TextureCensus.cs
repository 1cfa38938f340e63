/*
 * Reports on live pictures from the holdings that Texture.LiveHoldings gives when a census is
 * constructed. Describe turns them into text: totals, then the largest pictures and the heaviest
 * folders among those on the device. Given an earlier census, it also matches the two by picture
 * name. The decoded bytes and the frame count are read only when Describe runs, so they match the
 * holdings best when it is called straight after construction.
 */
namespace Carom.Benchmarks;

/// <summary>The pictures still alive, and what the graphics card and the process hold of them.</summary>
internal sealed class TextureCensus
{
    private const long Megabyte = 1 << 20;
    private const int LargestShown = 12;
    private const int FoldersShown = 8;

    private readonly List<Texture.Holding> holdings = Texture.LiveHoldings;

    public IEnumerable<string> OnDevice => holdings.Where(holding => holding.OnDevice).Select(holding => holding.Name);

    /// <summary>Bytes on a card: four a pixel, and a third more for the reduced copies of a picture drawn much reduced.</summary>
    private static long DeviceBytes(Texture.Holding holding) =>
        4L * holding.Width * holding.Height * (holding.Reduced ? 4 : 3) / 3;

    /// <summary>What it holds, and how much of that the earlier census's pictures on the card still are.</summary>
    public string Describe(TextureCensus? earlier = null)
    {
        var onDevice = holdings.Where(holding => holding.OnDevice).ToList();
        long bytes = onDevice.Sum(DeviceBytes);
        // A reduced picture's DeviceBytes is four thirds of its base size, so a quarter of it is
        // the copies: 1024x1024 takes 4 MB plus about 1.33 MB, 5.33 MB in all, and 5.33 / 4 gives
        // back 1.33.
        long chains = onDevice.Where(holding => holding.Reduced).Sum(holding => DeviceBytes(holding) / 4);
        var lines = new List<string>
        {
            $"{holdings.Count} pictures alive, {onDevice.Count} on the drawing device (about {bytes / Megabyte} MB, "
                + $"{chains / Megabyte} MB of it reduced copies), {holdings.Count(holding => holding.Decoded)} also "
                + $"decoded in the process ({Texture.LiveDecodedBytes / Megabyte} MB); their files kept in the process "
                + $"{holdings.Sum(holding => holding.FileBytes) / (double)Megabyte:F1} MB",
        };
        if (earlier != null)
        {
            // Names are the only link between the censuses, so a picture released and loaded again
            // under the same name still counts as kept.
            var before = earlier.OnDevice.ToHashSet();
            var kept = onDevice.Where(holding => before.Contains(holding.Name)).ToList();
            lines.Add(
                $"of those on the device, {kept.Count} were there before too (about "
                    + $"{kept.Sum(DeviceBytes) / Megabyte} MB)"
            );
        }
        lines.Add("largest on the device:");
        lines.AddRange(
            onDevice
                .OrderByDescending(DeviceBytes)
                .Take(LargestShown)
                .Select(holding =>
                    $"  {holding.Name} {holding.Width}x{holding.Height}"
                    + $"{(holding.Reduced ? " mipmapped" : "")}, {DeviceBytes(holding) / (double)Megabyte:F1} MB, file {holding.FileBytes / 1024} KB, drawn {Time.FrameCount - holding.LastDrawnFrame} frames ago"
                )
        );
        lines.Add("by folder:");
        lines.AddRange(
            onDevice
                .GroupBy(holding => Folder(holding.Name))
                .OrderByDescending(group => group.Sum(DeviceBytes))
                .Take(FoldersShown)
                .Select(group =>
                    $"  {group.Key}: {group.Count()} pictures, {group.Sum(DeviceBytes) / (double)Megabyte:F1} MB"
                )
        );
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Only the last slash counts, so "a/b/c" goes under "a/b", apart from "a". A name with no
    /// slash, or with its only one in front, falls to "(top)".
    /// </summary>
    private static string Folder(string name) =>
        name.LastIndexOf('/') is var slash and > 0 ? name[..slash]
        : name.Length == 0 ? "(unnamed)"
        : "(top)";
}
