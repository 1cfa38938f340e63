using System.Globalization;

namespace Carom.Game.Data;

/// <summary>
/// One table row, by column name. A cell that a short row did not supply is null and reads as zero, false or the
/// empty text; a cell that does not convert throws a <see cref="TableException"/> that names it.
/// </summary>
public sealed class CSVRow(string table, int number, int capacity = 0) : Dictionary<string, string?>(capacity)
{
    public string Table { get; } = table;

    /// <summary>The row's place among the data rows, counted from 1.</summary>
    public int Number { get; } = number;

    public string? Cell(string column) =>
        TryGetValue(column, out var cell) ? cell : throw Error(column, "no such column");

    public string Text(string column) => Cell(column) ?? "";

    // The numbers are read by a method for each type, not by one over INumber<T>: code compiled ahead of time cannot
    // hold a generic method made for the framework's number types, so the runtime would compile each as it starts.
    public int Int(string column) => Cell(column) is { } cell ? IntOf(column, cell) : 0;

    public long Long(string column) =>
        Cell(column) is not { } cell ? 0
        : long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value
        : throw NotANumber(column, cell);

    public byte Byte(string column) =>
        Cell(column) is not { } cell ? (byte)0
        : byte.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value
        : throw NotANumber(column, cell);

    public float Float(string column) =>
        Cell(column) is not { } cell ? 0
        : float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value
        : throw NotANumber(column, cell);

    public double Double(string column) =>
        Cell(column) is not { } cell ? 0
        : double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value
        : throw NotANumber(column, cell);

    /// <summary>An integer that a short row may not leave out.</summary>
    public int StrictInt(string column) => IntOf(column, StrictText(column));

    public string StrictText(string column) => Cell(column) ?? throw Error(column, "the row ends before this column");

    /// <summary>An integer from a column that the table need not have.</summary>
    public int OptionalInt(string column, int fallback = 0) => ContainsKey(column) ? Int(column) : fallback;

    public Fixed Fixed(string column) =>
        decimal.TryParse(StrictText(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? (Fixed)value
            : throw NotANumber(column, Cell(column)!);

    /// <summary>The word true or false, in any letter case.</summary>
    public bool Bool(string column) =>
        Cell(column) is { } cell
        && (bool.TryParse(cell, out var value) ? value : throw Error(column, $"'{cell}' is neither True nor False"));

    /// <summary>An integer that means true unless it is 0.</summary>
    public bool Flag(string column) => Int(column) != 0;

    /// <summary>The name or the number of an enumeration member.</summary>
    public T Enum<T>(string column, bool ignoreCase = false)
        where T : struct, Enum =>
        System.Enum.TryParse(StrictText(column), ignoreCase, out T value)
            ? value
            : throw Error(column, $"'{Cell(column)}' is not a {typeof(T).Name}");

    /// <summary>The integers of one cell that lists them with a separator.</summary>
    public int[] IntList(string column, char separator) =>
        Array.ConvertAll(StrictText(column).Split(separator), piece => IntOf(column, piece));

    /// <summary>The integers of numbered columns: <c>Ints("grade_", 0, 5)</c> reads grade_0 to grade_5.</summary>
    public int[] Ints(string stem, int first, int last) => Series(stem, first, last, Int);

    public string[] Texts(string stem, int first, int last) => Series(stem, first, last, Text);

    public static T[] Series<T>(string stem, int first, int last, Func<string, T> read)
    {
        var values = new T[last - first + 1];
        for (var i = 0; i < values.Length; i++)
            values[i] = read(stem + (first + i));
        return values;
    }

    /// <summary>Stores a record under the integer in a key column, refusing a duplicate.</summary>
    public void Store<T>(IDictionary<int, T> records, string keyColumn, T record) =>
        Store(records, keyColumn, Int(keyColumn), record);

    /// <summary>Stores a record under the text in a key column, refusing a duplicate.</summary>
    public void Store<T>(IDictionary<string, T> records, string keyColumn, T record) =>
        Store(records, keyColumn, StrictText(keyColumn), record);

    /// <summary>Stores a record under a key of any kind; a duplicate is blamed on the key column.</summary>
    public void Store<TKey, T>(IDictionary<TKey, T> records, string keyColumn, TKey key, T record)
    {
        if (!records.TryAdd(key, record))
            throw Error(keyColumn, $"duplicate key {key}");
    }

    public TableException Error(string column, string problem) => new(Failure(column, problem));

    public TableFailure Failure(string column, string problem) => new(Table, Number, column, problem);

    private int IntOf(string column, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotANumber(column, text);

    private TableException NotANumber(string column, string text) => Error(column, $"'{text}' is not a valid number");
}
