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
