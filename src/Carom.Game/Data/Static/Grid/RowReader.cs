using System.Collections.Concurrent;
using System.Reflection;

namespace Carom.Game.Data;

/// <summary>
/// Fills a record's public fields and settable properties, its base classes' included, from the columns of the same
/// names, each converted as its type reads, so that a loader spells out only what it does differently. Columns that
/// the record does not name are passed over; a member whose column is missing or whose cell does not convert throws a
/// <see cref="TableException"/> that names table, row and column. Members of other types (lists, records,
/// enumerations) are left to the loader.
/// </summary>
public static class RowReader
{
    public static T Read<T>(this CSVRow row, CSVRow? strings = null)
        where T : notnull, new() => row.Fill(new T(), strings);

    /// <summary>
    /// Fills the record as what it is, not as what the caller holds it for, and returns it: a base class that all
    /// records of a kind share can fill each of them from its constructor, their own fields included. A structure
    /// comes back as a filled copy.
    /// </summary>
    public static T Fill<T>(this CSVRow row, T record, CSVRow? strings = null)
        where T : notnull
    {
        object boxed = record;
        foreach (var field in Readings.GetOrAdd(boxed.GetType(), FieldReading.Of))
            field.Fill(row, strings, boxed);
        return (T)boxed;
    }

    private static readonly ConcurrentDictionary<Type, FieldReading[]> Readings = new();

    private sealed record FieldReading(
        MemberInfo Member,
        string Column,
        bool IsString,
        Func<CSVRow, string, object> Cell,
        Action<object, object> Set
    )
    {
        public void Fill(CSVRow row, CSVRow? strings, object record)
        {
            var source = IsString
                ? strings
                    ?? throw new InvalidOperationException(
                        $"{Member.DeclaringType?.Name}.{Member.Name} is read from a string row, and none was given."
                    )
                : row;
            Set(record, Cell(source, Column));
        }

        /// <summary>The public fields and the publicly settable properties, the base class's among them.</summary>
        public static FieldReading[] Of(Type type) =>
            [
                .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(field => !field.IsInitOnly)
                    .Select(field => Reading(field, field.FieldType, field.SetValue))
                    .Concat(
                        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                            .Where(property => property.SetMethod is { IsPublic: true })
                            .Where(property => property.GetIndexParameters().Length == 0)
                            .Select(property => Reading(property, property.PropertyType, property.SetValue))
                    )
                    .OfType<FieldReading>(),
            ];

        private static FieldReading? Reading(MemberInfo member, Type type, Action<object, object> set)
        {
            if (member.IsDefined(typeof(NotReadAttribute)))
                return null;
            var cell = CellOf(member, type);
            return cell == null
                ? null
                : new FieldReading(
                    member,
                    member.GetCustomAttribute<ColumnAttribute>()?.Name ?? member.Name,
                    member.IsDefined(typeof(StringsAttribute)),
                    cell,
                    set
                );
        }

        private static Func<CSVRow, string, object>? CellOf(MemberInfo member, Type type)
        {
            var isStrict = member.IsDefined(typeof(StrictAttribute));
            var isOptional = member.IsDefined(typeof(OptionalAttribute));
            var cell =
                isStrict ? StrictCellOf(type)
                : isOptional ? OptionalCellOf(type)
                : PlainCellOf(type) ?? BoolOf(member, type);
            var isMarked = member.GetCustomAttributes().Any(mark => mark is ColumnAttribute or StringsAttribute);
            if (cell == null && (isMarked || isStrict || isOptional))
                throw new InvalidOperationException($"{member.DeclaringType?.Name}.{member.Name} cannot be read.");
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

        private static Func<CSVRow, string, object>? OptionalCellOf(Type type) =>
            type == typeof(int) ? Box((row, column) => row.OptionalInt(column)) : null;

        private static Func<CSVRow, string, object>? BoolOf(MemberInfo member, Type type) =>
            type != typeof(bool) ? null
            : member.IsDefined(typeof(FlagAttribute)) ? Box((row, column) => row.Flag(column))
            : member.IsDefined(typeof(ExactlyTrueAttribute)) ? Box((row, column) => row.IsExactlyTrue(column))
            : Box((row, column) => row.Bool(column));

        private static Func<CSVRow, string, object> Box<TCell>(Func<CSVRow, string, TCell> read)
            where TCell : notnull => (row, column) => read(row, column);
    }
}
