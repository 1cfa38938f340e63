/*
 * Opens the sheet of faulty words and look-alikes, runs the words check with all its rules, and
 * compares what it finds with the full list of expected faults, so that a missed fault and a false
 * alarm both fail.
 */
namespace Carom.Journeys;

public sealed class WordsCheckJourneys
{
    [Fact]
    public void TheWordsCheckFindsEachFaultAndPassesItsLookAlikes() =>
        Journey.Run(static journey =>
        {
            journey.Open(WordsSheet.SceneName);
            journey.Wait(0.5f);
            var all = Legibility.Check(Legibility.AllRules);
            // The path is cut after "UI Camera/", which is 10 characters long, and leaves names as
            // the sheet gives them.
            var found = all.Select(finding =>
                    $"{finding.Rule} {finding.Path[(finding.Path.IndexOf("UI Camera/", StringComparison.Ordinal) + 10)..]}"
                )
                .Order()
                .ToList();
            // The count comes first because its message prints the findings whole.
            Assert.True(found.Count == 11, string.Join("\n", all));
            Assert.Equal(
                [
                    "Covered Marked",
                    "Cut Edge",
                    "Cut ListBox/List/Wide",
                    "Cut Window/Cut",
                    "Frame Card/Line",
                    "Frame Spilled/Heading",
                    "Overlap Under",
                    "Plate Plate/Caption",
                    "Plate Pulsing/Caption",
                    "Plate Tag/Words/Away/Word",
                    "Small Shrunk/Tiny",
                ],
                found
            );
        });
}
