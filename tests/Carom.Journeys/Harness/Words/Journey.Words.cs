namespace Carom.Journeys;

public sealed partial class Journey
{
    /// <summary>
    /// A test-only setting: CAROM_WORDS_REPORT=FOLDER writes what the words check finds in each picture, by every rule,
    /// to FOLDER/PICTURE.txt instead of failing, to look through them all at once, with the shown labels that it left
    /// out as still on the move.
    /// </summary>
    private static readonly string? WordsReport = Environment.GetEnvironmentVariable("CAROM_WORDS_REPORT")
        is { Length: > 0 } folder
        ? Path.GetFullPath(folder)
        : null;

    /// <summary>The rules whose findings fail a screenshot; a rule taken out of it is only reported.</summary>
    private static readonly HashSet<WordsRule> StrictWordsRules =
    [
        WordsRule.Cut,
        WordsRule.Overlap,
        WordsRule.Plate,
        WordsRule.Frame,
        WordsRule.Covered,
        WordsRule.Small,
    ];

    /// <summary>
    /// Fails on words that the rules in force find cut, laid over each other, past their plate or frame, under a mark, or too small to read.
    /// </summary>
    private void CheckWords(string picture)
    {
        if (WordsReport is { } folder)
        {
            var found = Legibility.Check(Legibility.AllRules);
            Directory.CreateDirectory(folder);
            File.WriteAllLines(
                Path.Combine(folder, $"{picture.Replace('/', '_')}.txt"),
                found
                    .Select(finding =>
                        $"{picture}\t{(WordsExcuses.Why(finding) is { } why ? $"excused ({why})" : "found")}\t{finding}"
                    )
                    .Prepend($"# {picture}: {Legibility.LastChecked} labels checked")
                    .Concat(
                        Legibility.LastMoving.Select(left =>
                            // The words on one line, their breaks written as the findings write them: a break
                            // started a line of its own, which read as another picture's finding.
                            $"# left out, moving\t{left.Label.Transform.Path}\t{Plain(left.Label.Text).ReplaceLineEndings(" / ")}\t"
                            + $"{left.Tween.GetType().Name} {left.Tween.Style} at {left.Tween.Factor:0.00} on {left.Tween.Transform.Path}"
                        )
                    )
            );
            return;
        }
        if (StrictWordsRules.Count == 0)
            return;
        var faults = Legibility.Check(StrictWordsRules, keepExcused: false);
        if (faults.Count > 0)
            throw Failure(string.Join('\n', faults));
    }
}
