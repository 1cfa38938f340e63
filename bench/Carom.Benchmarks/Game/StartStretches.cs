using System.Globalization;
using System.Text.RegularExpressions;

namespace Carom.Benchmarks;

/// <summary>
/// The stretches of second starts, read from the timelines that their processes write: from the process's start to the
/// game's first code, the window's opening, the content's catalogue, the first scene, on to the title, to the title's
/// first request, to the lobby's scene, and to the lobby drawn and taking input; each by the clock and by the main
/// thread's processor time.
/// </summary>
internal sealed partial class StartStretches
{
    public const string GameCode = "the game's code begins";
    public const string WindowOpen = "the window is open";
    public const string Mounted = "the content's catalogue is filled and the save is open";

    private static readonly (string Name, string Mark)[] Stretches =
    [
        ("the runtime's start, to the game's code", GameCode),
        ("the server's start begun, the window opened", WindowOpen),
        ("the content's catalogue filled, the save opened", Mounted),
        ("to the first scene", "Loaded the scene Splash."),
        ("the first scene, to the title", "Loaded the scene Init."),
        ("the title, to its first request", "first request"),
        ("the version check, patch pass, tables and sign-in, to the lobby's scene", "Loaded the scene MainMenu."),
        ("the lobby, until drawn and taking input", "ready at frame"),
    ];

    // Each start's stretches by the clock and by the main thread's processor time.
    private readonly List<(double[] Wall, double[] Main)> starts = [];

    /// <summary>Keeps the stretches of one start's timeline; one that lacks a mark is left out.</summary>
    public void Add(string timeline)
    {
        var (wall, main) = (new double[Stretches.Length], new double[Stretches.Length]);
        var next = 0;
        foreach (Match line in Line().Matches(timeline))
            if (next < wall.Length && line.Groups[3].Value.StartsWith(Stretches[next].Mark, StringComparison.Ordinal))
            {
                wall[next] = double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
                main[next++] = double.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture);
            }
        if (next == wall.Length)
            starts.Add((Apart(wall), Apart(main)));
    }

    private static double[] Apart(double[] at) => [.. at.Select((time, i) => time - (i == 0 ? 0 : at[i - 1]))];

    /// <summary>Each stretch's range and median over the starts kept, one a line, by the clock and the main thread.</summary>
    public string Describe() =>
        string.Join(
            '\n',
            Stretches.Select(
                (stretch, i) =>
                    starts.Count == 0
                        ? $"{stretch.Name}: no start had it"
                        : $"{stretch.Name}: {Spread(starts.Select(start => start.Wall[i]))}, the main thread running "
                            + Spread(starts.Select(start => start.Main[i]))
            )
        );

    private static string Spread(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return $"{sorted[0]:F0}-{sorted[^1]:F0} ms, median {sorted[sorted.Count / 2]:F0} ms";
    }

    [GeneratedRegex(@"^(\d+) ms, main thread (\d+) ms: (.*)$", RegexOptions.Multiline)]
    private static partial Regex Line();
}
