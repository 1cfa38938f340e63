/*
 * Reads rules files into records of words and interprets those words on demand. ReadAll keeps the
 * table that the last bracketed heading named, starting with the file's own name, and every other
 * line becomes a rule for it. The properties cut the words into clauses at the markers, so a
 * marker can't serve as an ordinary word after the verb. RuleChecker uses Failure to report a
 * faulty rule at its own file and line.
 */
using System.IO.Enumeration;

namespace Carom.Content.Tables;

/// <summary>One line of a rules file: <c>verb columns… [-> target | = values…] [except values…] [split separator]</c>.</summary>
internal sealed record Rule(string File, int Line, string Table, string[] Words)
{
    private static readonly string[] Markers = ["->", "=", "except", "split"];

    public string Verb => Words[0];
    public string[] Subjects => WordsAfter(0);
    public string Target => Clause("->") is [string target] ? target : throw Failure("a target must follow \"->\"");
    public string[] Choices => Clause("=");
    public string[] Exceptions => Clause("except");
    public string? Separator => Clause("split").FirstOrDefault();

    public static IEnumerable<Rule> ReadAll(SourceFile file)
    {
        string table = file.Name;
        foreach ((int number, string text) in file.Lines())
        {
            if (text is ['[', .. var name, ']'])
                table = name;
            else
                yield return new Rule(file.Path, number, table, text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    /// <summary>The columns that the rule names. A star stands for any text, and an underscore for a space too.</summary>
    public string[] ColumnsOf(Table table) => [.. Subjects.SelectMany(pattern => Matching(table, pattern))];

    public ContentException Failure(string message) => new(File, Line, message);

    /// <summary>
    /// Returns the header's own spelling, which Row can look up. A pattern that matches nothing is
    /// an error, so a misspelt column can't silently go unchecked.
    /// </summary>
    private string[] Matching(Table table, string pattern) =>
        table
            .Header.Where(column =>
                FileSystemName.MatchesSimpleExpression(pattern, column.Replace(' ', '_'), ignoreCase: false)
            )
            .ToArray()
            is [_, ..] columns
            ? columns
            : throw Failure($"{table.Name} has no column \"{pattern}\"");

    /// <summary>
    /// The search starts after the verb. An absent marker and one with nothing behind it both give
    /// an empty array.
    /// </summary>
    private string[] Clause(string marker) => Array.IndexOf(Words, marker, 1) is >= 0 and int at ? WordsAfter(at) : [];

    private string[] WordsAfter(int index) => [.. Words.Skip(index + 1).TakeWhile(word => !Markers.Contains(word))];
}
