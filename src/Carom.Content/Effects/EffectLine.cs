/*
 * Parses one statement into a dictionary of settings and later combines it with the statement that
 * uses its pattern. The constructor checks each setting against the three lists of names below, so
 * an unknown one fails with its file and row. EffectLibrary copies a line before changing it.
 */
using System.Globalization;

namespace Carom.Content.Effects;

/// <summary>A statement of an effect: a verb, its subject, and settings that are flags, words or numbers.</summary>
internal sealed class EffectLine
{
    private static readonly string[] Flags = ["add", "loop", "stay", "aim", "world", "ground", "hidden"];
    private static readonly string[] Words = ["color", "in"];
    private static readonly string[] Numbers =
    [
        .. "at scale squash delay life size grow tall fade opacity angle spin from to".Split(' '),
        .. "burst rate time speed dir radius area gravity drag lasts fadein bob rock".Split(' '),
    ];

    private readonly string file;
    private readonly int row;

    public EffectLine(string file, int row, string text)
    {
        (this.file, this.row) = (file, row);
        // Failure needs the file and row, so they are set before anything can go wrong.
        if (text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var verb, var subject, .. var settings])
            throw Failure("a statement starts with a verb and its subject");
        (Settings["kind"], Settings["subject"]) = (verb, subject);
        foreach (string setting in settings)
            Read(setting);
    }

    /// <summary>
    /// The dictionary is new but its number arrays are shared with the first line. PlaceBy
    /// therefore puts in new arrays and never writes into an old one.
    /// </summary>
    private EffectLine(EffectLine original) =>
        (file, row, Settings) = (original.file, original.row, new(original.Settings));

    /// <summary>
    /// A value is true for a flag, a string for a word and a float array for numbers.
    /// </summary>
    public Dictionary<string, object> Settings { get; } = [];
    public string Verb => Word("kind")!;
    public string Subject => Word("subject")!;

    public string? Word(string key) => Settings.GetValueOrDefault(key) as string;

    public ContentException Failure(string message) => new(file, row, message);

    public EffectLine Copy() => new(this);

    /// <summary>Moves, scales, delays and files the layer as the statement that uses its pattern asks.</summary>
    public void PlaceBy(EffectLine use)
    {
        float scale = use.Number("scale", 0, 1);
        // The scale of the use stretches the first two numbers, while the third is only added: a
        // use with at=10,20,1 scale=2 moves a layer from 3,4,5 to 16,28,6.
        Settings["at"] = new[]
        {
            use.Number("at", 0) + Number("at", 0) * scale,
            use.Number("at", 1) + Number("at", 1) * scale,
            use.Number("at", 2) + Number("at", 2),
        };
        Settings["scale"] = new[] { scale * Number("scale", 0, 1) };
        Settings["delay"] = new[] { use.Number("delay", 0) + Number("delay", 0) };
        // Nested parts form a path from the outside in: "tip" used with in=arm becomes "arm/tip".
        if (use.Word("in") is { } part)
            Settings["in"] = $"{part}/{Word("in")}";
    }

    /// <summary>
    /// Missing settings and missing positions both give the fallback, so "at=5" counts as 5,0,0.
    /// </summary>
    private float Number(string key, int index, float absent = 0) =>
        Settings.GetValueOrDefault(key) is float[] values && index < values.Length ? values[index] : absent;

    /// <summary>
    /// Comma and "~" separate alike: "life=1~2" is stored as the numbers 1 and 2. If a setting is
    /// repeated, the last one holds.
    /// </summary>
    private void Read(string setting) =>
        Settings[setting.Split('=')[0]] = setting.Split('=') switch
        {
            [var flag] when Flags.Contains(flag) => true,
            [var key, var word] when Words.Contains(key) => word,
            [var key, var list] when Numbers.Contains(key) => list.Split(',', '~').Select(Parse).ToArray(),
            _ => throw Failure($"\"{setting}\" is not a setting"),
        };

    private float Parse(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw Failure($"\"{text}\" is not a number");
}
