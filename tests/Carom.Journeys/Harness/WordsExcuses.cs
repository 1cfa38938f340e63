namespace Carom.Journeys;

/// <summary>Words that the words check finds and that are as their screen means them, each with its reason.</summary>
internal static class WordsExcuses
{
    private static readonly (WordsRule Rule, string Path, string Reason)[] Excused = [];

    /// <summary>Why a finding is meant, or null when it is a fault.</summary>
    public static string? Why(WordsFinding finding) =>
        Excused
            .Where(excuse =>
                excuse.Rule == finding.Rule && finding.Path.Contains(excuse.Path, StringComparison.Ordinal)
            )
            .Select(excuse => excuse.Reason)
            .FirstOrDefault();
}
