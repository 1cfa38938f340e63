using System.Text.RegularExpressions;

namespace Carom.Content.Tests;

/// <summary>The shipped English texts, read from the sources themselves.</summary>
public class WordingTests
{
    private static readonly DirectoryInfo Sources = ShippedSources.Root;

    /// <summary>
    /// The game writes British English, and calls a thing by one name: a stray American form reads as a typo beside
    /// the others, and a war base called a homestead reads as some other place the player never saw.
    /// </summary>
    [Theory]
    [InlineData("Defense", "Defence")]
    [InlineData("your homestead", "your base")]
    public void EnglishTextsSpellAWordOneWay(string stray, string kept)
    {
        var word = new Regex($@"\b{stray}\b");
        string[] strays = Texts()
            .SelectMany(file =>
                File.ReadLines(file.FullName)
                    .Select((line, index) => (line, number: index + 1))
                    .Skip(1)
                    // The first cell is a key or a row id, which may keep the table's own spelling.
                    .Where(row => word.IsMatch(row.line[(row.line.IndexOf(',') + 1)..]))
                    .Select(row => $"{Path.GetRelativePath(Sources.FullName, file.FullName)}({row.number}): {row.line}")
            )
            .ToArray();

        Assert.True(strays.Length == 0, $"Write \"{kept}\":\n{string.Join('\n', strays)}");
    }

    /// <summary>
    /// The sale questions warn of a hero or a weapon above grade 1, and a grade shows one star more than its number,
    /// so both warnings begin at three stars: the weapons' said two, while a two-star weapon raised no warning.
    /// </summary>
    [Theory]
    [InlineData("SELL_POPUP_WARNING_GRADE_MESSAGE")]
    [InlineData("WEAPON_SALE_CAUTION_MSG_0")]
    public void AGradeWarningNamesTheStarsItBeginsAt(string key)
    {
        var line = File.ReadLines(Path.Combine(Sources.FullName, "text", "unit-detail.csv"))
            .Single(line => line.StartsWith(key + ",", StringComparison.Ordinal));

        Assert.Contains("three stars or more", line);
        Assert.Contains("3성 이상", line);
    }

    private static IEnumerable<FileInfo> Texts() =>
        Directory
            .EnumerateFiles(Path.Combine(Sources.FullName, "text"), "*.csv", SearchOption.AllDirectories)
            .Concat(
                Directory.EnumerateFiles(
                    Path.Combine(Sources.FullName, "tables"),
                    "*_String.csv",
                    SearchOption.AllDirectories
                )
            )
            .Select(path => new FileInfo(path));
}
