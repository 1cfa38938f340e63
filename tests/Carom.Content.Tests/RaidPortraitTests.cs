using System.Text.RegularExpressions;
using SkiaSharp;

namespace Carom.Content.Tests;

public partial class RaidPortraitTests
{
    /// <summary>
    /// The widest place a raid boss's square portrait is cut to: the raid lobby's next boss, 180 by 130. The profile's
    /// record icons, 120 by 96, show more of its height.
    /// </summary>
    private const float WidestPlace = 180f / 130f;

    private const string Portraits = "art/backgroundimage/raid-bosses.svg";

    /// <summary>
    /// Each portrait draws its boss from the boss's battle pieces; a figure posed taller than the middle band of the
    /// picture that a wide place shows loses its head or its feet there.
    /// </summary>
    [Fact]
    public void EveryRaidBossStandsWholeInTheMiddleOfItsPortraitThatTheWidestPlaceShows()
    {
        string sheet = File.ReadAllText(Path.Combine(ShippedSources.Root.FullName, Portraits));
        var figures = PortraitFigure().Matches(sheet).ToDictionary(match => match.Groups["name"].Value);
        Assert.Equal(3, figures.Count);

        using var shop = new Workshop();
        foreach (string path in (string[])[Portraits, "art/palette.svg", .. BossPieces()])
            shop.With(path, File.ReadAllText(Path.Combine(ShippedSources.Root.FullName, path)));
        foreach ((string name, Match figure) in figures)
            shop.With(
                $"art/measure/{name}.svg",
                Workshop.Svg(
                    """width="400" height="400" """,
                    $"""<use href="../backgroundimage/raid-bosses.svg{figure.Groups["shape"].Value}" transform="{figure.Groups["place"].Value}"/>"""
                )
            );
        shop.Build();

        var faults = new List<string>();
        foreach (string name in figures.Keys)
        {
            using SKBitmap drawn = SKBitmap.Decode(shop.Bundle("measure")[$"{name}.png"]);
            (int top, int bottom) = OpaqueRows(drawn);
            float band = drawn.Width / WidestPlace;
            float bandTop = (drawn.Height - band) / 2;
            if (top < bandTop || bottom > bandTop + band)
                faults.Add($"{name} stands from {top} to {bottom}, the place shows {bandTop:0} to {bandTop + band:0}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private static IEnumerable<string> BossPieces() =>
        Directory
            .EnumerateFiles(
                Path.Combine(ShippedSources.Root.FullName, "art/builtin/Atlases/Bosses.atlas"),
                "*.svg",
                SearchOption.AllDirectories
            )
            .Select(path => Path.GetRelativePath(ShippedSources.Root.FullName, path));

    /// <summary>The first and last rows that the figure covers, with its ink.</summary>
    private static (int Top, int Bottom) OpaqueRows(SKBitmap drawn)
    {
        bool Covered(int row) => Enumerable.Range(0, drawn.Width).Any(x => drawn.GetPixel(x, row).Alpha > 25);
        var rows = Enumerable.Range(0, drawn.Height).Where(Covered).ToList();
        return (rows[0], rows[^1] + 1);
    }

    [GeneratedRegex(
        """<svg id="(?<name>illust_raid_\w+)">.*?<use href="(?<shape>#[\w-]+)" transform="(?<place>[^"]+)"/>""",
        RegexOptions.Singleline
    )]
    private static partial Regex PortraitFigure();
}
