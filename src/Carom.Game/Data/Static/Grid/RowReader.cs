using System.Reflection;

namespace Carom.Game.Data;

/// <summary>
/// Fills a record's public fields from the columns of the same names, each converted as its type reads, so that a
/// loader spells out only what it does differently. Columns that the record does not name are passed over; a field
/// whose column is missing or whose cell does not convert throws a <see cref="TableException"/> that names table, row
/// and column. Fields of other types (lists, records, enumerations) are left to the loader.
/// </summary>
public static class RowReader
{
    public static T Read<T>(this CSVRow row, CSVRow? strings = null)
        where T : notnull, new() => row.Fill(new T(), strings);

    /// <summary>Fills the record and returns it; a structure comes back as a filled copy.</summary>
    public static T Fill<T>(this CSVRow row, T record, CSVRow? strings = null)
        where T : notnull
    {
        object boxed = record;
        foreach (var field in Fields<T>.Read)
            field.Fill(row, strings, boxed);
        return (T)boxed;
    }

    private static class Fields<T>
    {
        public static readonly FieldReading[] Read = FieldReading.Of(typeof(T));
    }

    private sealed record FieldReading(FieldInfo Field, string Column, bool IsString, Func<CSVRow, string, object> Cell)
    {
        public void Fill(CSVRow row, CSVRow? strings, object record)
        {
            var source = IsString
                ? strings
                    ?? throw new InvalidOperationException(
                        $"{Field.DeclaringType?.Name}.{Field.Name} is read from a string row, and none was given."
                    )
                : row;
            Field.SetValue(record, Cell(source, Column));
        }

        public static FieldReading[] Of(Type type) =>
            [
                .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(NotReadAttribute)))
                    .Select(field => (field, cell: CellOf(field)))
                    .Where(entry => entry.cell != null)
                    .Select(entry => new FieldReading(
                        entry.field,
                        entry.field.GetCustomAttribute<ColumnAttribute>()?.Name ?? entry.field.Name,
                        entry.field.IsDefined(typeof(StringsAttribute)),
                        entry.cell!
                    )),
            ];

        private static Func<CSVRow, string, object>? CellOf(FieldInfo field)
        {
            var isStrict = field.IsDefined(typeof(StrictAttribute));
            var cell = (isStrict ? StrictCellOf(field.FieldType) : PlainCellOf(field.FieldType)) ?? BoolOf(field);
            var isMarked = field.GetCustomAttributes().Any(mark => mark is ColumnAttribute or StringsAttribute);
            if (cell == null && (isMarked || isStrict))
                throw new InvalidOperationException($"{field.DeclaringType?.Name}.{field.Name} cannot be read.");
            return cell;
        }

        private static Func<CSVRow, string, object>? PlainCellOf(Type type) =>
            type == typeof(int) ? Box((row, column) => row.Int(column))
            : type == typeof(float) ? Box((row, column) => row.Float(column))
            : type == typeof(string) ? Box((row, column) => row.Text(column))
            : type == typeof(long) ? Box((row, column) => row.Long(column))
            : type == typeof(byte) ? Box((row, column) => row.Byte(column))
            : type == typeof(double) ? Box((row, column) => row.Double(column))
            : type == typeof(Fixed) ? Box((row, column) => row.Fixed(column))
            : type == typeof(DateTime) ? Box((row, column) => row.Date(column))
            : null;

        private static Func<CSVRow, string, object>? StrictCellOf(Type type) =>
            type == typeof(int) ? Box((row, column) => row.StrictInt(column))
            : type == typeof(float) ? Box((row, column) => row.StrictFloat(column))
            : type == typeof(string) ? Box((row, column) => row.StrictText(column))
            : null;

        private static Func<CSVRow, string, object>? BoolOf(FieldInfo field) =>
            field.FieldType != typeof(bool) ? null
            : field.IsDefined(typeof(FlagAttribute)) ? Box((row, column) => row.Flag(column))
            : field.IsDefined(typeof(ExactlyTrueAttribute)) ? Box((row, column) => row.IsExactlyTrue(column))
            : Box((row, column) => row.Bool(column));

        private static Func<CSVRow, string, object> Box<TCell>(Func<CSVRow, string, TCell> read)
            where TCell : notnull => (row, column) => read(row, column);
    }
}
