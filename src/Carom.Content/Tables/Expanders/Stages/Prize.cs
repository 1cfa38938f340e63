namespace Carom.Content.Tables;

/// <summary>A reward as sources write it: "crystal 20", "hero 1630" or "item 10000 x3".</summary>
internal readonly record struct Prize(int Type, int Value, int Count = 1)
{
    public const int Silver = 1;
    public const int Crystal = 2;
    public const int SummonStone = 3;
    public const int Item = 4;
    public const int Character = 6;
    public const int Weapon = 7;
    public const int Soulstone = 14;

    public static readonly Prize None = new(0, 0, 0);

    private static readonly Dictionary<string, int> Types = new()
    {
        ["silver"] = Silver,
        ["crystal"] = Crystal,
        ["stone"] = SummonStone,
        ["item"] = Item,
        ["hero"] = Character,
        ["weapon"] = Weapon,
        ["soul"] = Soulstone,
    };

    public static Prize Read(Row row, string column) => ReadList(row, column, 1)[0];

    /// <summary>The prizes that a cell separates with "|", filled up with empty ones.</summary>
    public static Prize[] ReadList(Row row, string column, int slots)
    {
        string[] texts = row[column].Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (texts.Length > slots)
            throw new ContentException(row.Problem(column, $"there is room for {slots} rewards"));
        return
        [
            .. texts.Select(text =>
                Parse(text) ?? throw new ContentException(row.Problem(column, $"\"{text}\" is not a reward"))
            ),
            .. Enumerable.Repeat(None, slots - texts.Length),
        ];
    }

    /// <summary>Several prizes as cells: {0} in the pattern is "type", "value" or "count", {1} the prize's number.</summary>
    public static Cells Numbered(string pattern, IEnumerable<Prize> prizes, int first = 0) =>
        Cells.Of([.. prizes.Select((prize, index) => prize.As(string.Format(pattern, "{0}", first + index)))]);

    /// <summary>The prize as three cells: {0} in the pattern is "type", "value" or "count".</summary>
    public Cells As(string pattern) =>
        new(null)
        {
            [string.Format(pattern, "type")] = Type,
            [string.Format(pattern, "value")] = Value,
            [string.Format(pattern, "count")] = Count,
        };

    private static Prize? Parse(string text)
    {
        string[] words = text.Split(' ', 3);
        int count = 1;
        bool counted = words is [_, _] || (words is [_, _, ['x', .. string digits]] && int.TryParse(digits, out count));
        return counted && Types.TryGetValue(words[0], out int type) && int.TryParse(words[1], out int value)
            ? new Prize(type, value, count)
            : null;
    }
}
