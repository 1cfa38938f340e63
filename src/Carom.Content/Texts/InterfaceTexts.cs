using System.Text.RegularExpressions;

namespace Carom.Content.Texts;

/// <summary>The texts of all features, joined into one table for each language.</summary>
internal sealed partial class InterfaceTexts
{
    private const string Key = "key";
    private const string English = "English";
    private const string Korean = "Korean";

    private readonly SortedDictionary<string, Row> rows = new(StringComparer.Ordinal);

    public static InterfaceTexts Load(ContentSources sources, Problems problems)
    {
        var texts = new InterfaceTexts();
        foreach (SourceFile file in sources.Under("text", ".csv"))
            problems.Attempt(() => texts.Add(Csv.Read(file, problems), problems));
        return texts;
    }

    public bool Has(string key) => rows.ContainsKey(key);

    /// <summary>A downloaded table replaces the built-in one, so both hold every key.</summary>
    public Recipe[] Recipes()
    {
        byte[] english = Write(English);
        byte[] korean = Write(Korean);
        return
        [
            Recipe.Verbatim("text", BundleNames.Builtin, "English.csv", english),
            Recipe.Verbatim("text", BundleNames.Builtin, "Korean.csv", korean),
            Recipe.Verbatim("text", BundleNames.Texts, "StringTable_ENGLISH.csv", english),
            Recipe.Verbatim("text", BundleNames.Texts, "StringTable.csv", korean),
        ];
    }

    private void Add(Table table, Problems problems)
    {
        if (table.Header is not ([Key, English] or [Key, English, Korean]))
            throw new ContentException(table.File, 1, $"the header must read {Key},{English},{Korean}");

        // A feature's file is translated throughout or not at all, so that no screen shows one line in another language.
        bool translated = table.Rows.Any(InKorean);
        foreach (Row row in table.Rows)
        {
            if (translated && !InKorean(row))
                problems.Add(row.Problem(Korean, "it is empty, while other rows of the file have a Korean text"));
            if (!rows.TryAdd(row[Key], row))
                problems.Add(
                    row.Problem(Key, $"\"{row[Key]}\" is already in {rows[row[Key]].File}({rows[row[Key]].Line})")
                );
            if (row.Has(Korean) && row[Korean].StartsWith(' '))
                problems.Add(
                    row.Problem(Korean, "it starts with a space: does the English text hold a comma and lack quotes?")
                );
            if (InKorean(row) && LostMarks(row[English], row[Korean]) is { } lost)
                problems.Add(row.Problem(Korean, $"it lacks the English text's {lost}"));
        }
    }

    /// <summary>
    /// A number slot or colour tag of the English text that the Korean one lacks. The code fills a text's slots by
    /// number, so a lost one drops its number (a slot may stand in another place or format, as a plural's
    /// {0:day|days} becomes {0}일); a lost tag leaves the rest of the line in the colour before it.
    /// </summary>
    internal static string? LostMarks(string english, string korean)
    {
        string[] ours = Marks(korean).ToArray();
        foreach (IGrouping<string, string> mark in Marks(english).GroupBy(mark => mark))
            if (ours.Count(other => other == mark.Key) < (mark.Key.StartsWith('{') ? 1 : mark.Count()))
                return mark.Key;
        return null;
    }

    private static IEnumerable<string> Marks(string text) =>
        Mark()
            .Matches(text)
            .Select(match => match.Groups["slot"].Success ? $"{{{match.Groups["slot"].Value}}}" : match.Value);

    private static bool InKorean(Row row) => row.Has(Korean) && row[Korean] != "";

    private byte[] Write(string language) =>
        Csv.Write(rows.Select(pair => new[] { pair.Key, Encode(TextIn(language, pair.Value)) }));

    private static string TextIn(string language, Row row) =>
        row.Has(language) && row[language] != "" ? row[language] : row[English];

    // The client's reader takes one row a line and drops doubled quotes, so neither may stay in a text.
    private static string Encode(string text) =>
        OpeningQuote().Replace(text, "“").Replace('"', '”').ReplaceLineEndings("\\n");

    // A number slot, whatever its format, by its number alone; a colour tag as written.
    [GeneratedRegex(@"\{(?<slot>\d+)(?::[^}]*)?\}|\[[0-9A-Fa-f]{6}\]|\[-\]")]
    private static partial Regex Mark();

    [GeneratedRegex("""(?<=^|[\s(\[]|\\n)"(?=\S)""")]
    private static partial Regex OpeningQuote();
}
