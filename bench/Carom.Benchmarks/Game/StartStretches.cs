using System.Globalization;
using System.Text.RegularExpressions;

namespace Carom.Benchmarks;

/// <summary>
/// The stretches of second starts, read from the timelines that their processes write: from the process's start to the
/// first scene, on to the title, to the title's first request, to the lobby's scene, and to the lobby drawn and taking
/// input.
/// </summary>
internal sealed partial class StartStretches
{
    private static readonly (string Name, string Mark)[] Stretches =
    [
        ("to the first scene", "Loaded the scene Splash."),
        ("the first scene, to the title", "Loaded the scene Init."),
        ("the title, to its first request", "first request"),
        ("the version check, patch pass, tables and sign-in, to the lobby's scene", "Loaded the scene MainMenu."),
        ("the lobby, until drawn and taking input", "ready at frame"),
    ];

    private readonly List<double[]> starts = [];

    /// <summary>Keeps the stretches of one start's timeline; one that lacks a mark is left out.</summary>
    public void Add(string timeline)
    {
        var at = new double[Stretches.Length];
        var next = 0;
        foreach (Match line in Line().Matches(timeline))
            if (next < at.Length && line.Groups[2].Value.StartsWith(Stretches[next].Mark, StringComparison.Ordinal))
                at[next++] = double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
        if (next == at.Length)
            starts.Add([.. at.Select((time, i) => time - (i == 0 ? 0 : at[i - 1]))]);
    }

    /// <summary>Each stretch's range and median over the starts kept, one a line.</summary>
    public string Describe() =>
        string.Join(
            '\n',
            Stretches.Select(
                (stretch, i) =>
                {
                    var times = starts.Select(start => start[i]).Order().ToList();
                    return times.Count == 0
                        ? $"{stretch.Name}: no start had it"
                        : $"{stretch.Name}: {times[0]:F0}-{times[^1]:F0} ms, median {times[times.Count / 2]:F0} ms";
                }
            )
        );

    [GeneratedRegex(@"^(\d+) ms: (.*)$", RegexOptions.Multiline)]
    private static partial Regex Line();
}
