/*
 * Applies one rule at a time to the table it names. Check sends "key" and "strings" to methods of
 * their own and treats any other verb as a test on single cells, which TestOf supplies. Faulty
 * keys and cells are added to the shared problems and checking goes on, whereas a faulty rule, or
 * the first mismatch between paired tables, throws a ContentException and ends that rule.
 */
using System.Globalization;

namespace Carom.Content.Tables;

/// <summary>Holds the tables to their rules: keys, paired strings, cell types and references.</summary>
internal sealed class RuleChecker(TableSet tables, InterfaceTexts texts, AssetCatalogue assets, Problems problems)
{
    public void Check(Rule rule)
    {
        Table table = Named(rule.Table, rule);
        switch (rule.Verb)
        {
            case "key":
                CheckKey(table, rule.ColumnsOf(table));
                break;
            case "strings":
                CheckPairing(table, rule);
                break;
            default:
                CheckCells(table, rule);
                break;
        }
    }

    /// <summary>
    /// The columns together form one key, so a value may repeat in one of them. The first row with
    /// a key stays in the dictionary, and each later duplicate is reported against it.
    /// </summary>
    private void CheckKey(Table table, string[] columns)
    {
        Dictionary<string, Row> seen = [];
        foreach (Row row in table.Rows)
        {
            string key = string.Join(", ", columns.Select(column => row[column]));
            if (!seen.TryAdd(key, row))
                problems.Add(
                    row.Problem(
                        string.Join(", ", columns),
                        $"the key \"{key}\" is already used in row {seen[key].Line}"
                    )
                );
        }
    }

    private void CheckPairing(Table table, Rule rule)
    {
        (string key, Table strings) = rule.Subjects switch
        {
            [string column] => (column, Named(table.Name + "_String", rule)),
            [string column, string name] => (column, Named(name, rule)),
            _ => throw rule.Failure("expected a key column and perhaps the string table's name"),
        };

        // After the first slip every later row is out of step as well, so only that one is reported.
        for (int i = 0; i < Math.Max(table.Rows.Count, strings.Rows.Count); i++)
        {
            // Rows are paired by position, and past the end of the shorter table one side is null.
            // With keys 1, 2, 3 against 1, 3 the second pair fails, as "3" stands where "2"
            // belongs. The key column must have the same name in both tables.
            Problem? problem = (table.Rows.ElementAtOrDefault(i), strings.Rows.ElementAtOrDefault(i)) switch
            {
                ({ } data, null) => data.Problem(key, $"{strings.Name} has no row for \"{data[key]}\""),
                (null, { } text) => text.Problem(key, $"{table.Name} has no row for \"{text[key]}\""),
                ({ } data, { } text) when data[key] != text[key] => text.Problem(
                    key,
                    $"\"{text[key]}\" stands where {table.Name} has \"{data[key]}\""
                ),
                _ => null,
            };
            if (problem is not null)
                throw new ContentException(problem);
        }
    }

    private void CheckCells(Table table, Rule rule)
    {
        (Predicate<string> accepts, string expected) = TestOf(rule);
        (string[] exceptions, string? separator) = (rule.Exceptions, rule.Separator);
        // A row that ends before the column is skipped, but an empty cell within the row is
        // tested. With a separator, empty pieces are dropped: "1;;2" split at ";" tests 1 and 2,
        // and an empty cell tests nothing.
        foreach (string column in rule.ColumnsOf(table))
        foreach (Row row in table.Rows.Where(row => row.Has(column)))
        foreach (
            string value in separator is null
                ? [row[column]]
                : row[column].Split(separator, StringSplitOptions.RemoveEmptyEntries)
        )
        {
            // Rule words can't be empty, so a rule allows an empty cell by listing a pair of
            // double quotes among its exceptions.
            if (!accepts(value) && !exceptions.Contains(value == "" ? "\"\"" : value))
                problems.Add(row.Problem(column, $"\"{value}\" is not {expected}"));
        }
    }

    /// <summary>
    /// Runs once per rule, before any cell is read, so the values for "ref" are collected a single
    /// time. The expected text reads the target straight away, which makes a missing one fail even
    /// when the table has no rows.
    /// </summary>
    private (Predicate<string> Accepts, string Expected) TestOf(Rule rule) =>
        rule.Verb switch
        {
            "int" => (Parses<int>, "an integer"),
            "long" => (Parses<long>, "an integer"),
            "float" => (Parses<double>, "a number"),
            "bool" => OneOf("True", "False"),
            "flag" => OneOf("0", "1"),
            "oneof" => OneOf(rule.Choices),
            "ref" => (ValuesOfTarget(rule).Contains, $"found in {rule.Target}"),
            "picture" or "asset" => (name => assets.Has(rule.Target, name), $"an asset of {rule.Target}"),
            "sound" => (assets.HasSound, "a sound"),
            "text" => (texts.Has, "the key of a text"),
            _ => throw rule.Failure($"\"{rule.Verb}\" is not a rule"),
        };

    private HashSet<string> ValuesOfTarget(Rule rule)
    {
        // The last dot divides table from column, because table names may contain dots:
        // "Skill.source.id" means column id of Skill.source.
        int dot = rule.Target.LastIndexOf('.');
        if (dot < 0)
            throw rule.Failure("the target must read Table.column");
        string column = rule.Target[(dot + 1)..];
        return [.. Named(rule.Target[..dot], rule).Rows.Select(row => row[column])];
    }

    /// <summary>
    /// Blames the rule rather than a table, since a name that can't be found has no place of its
    /// own.
    /// </summary>
    private Table Named(string name, Rule rule) => tables.Find(name) ?? throw rule.Failure($"there is no table {name}");

    /// <summary>
    /// Compares exactly, so "true" fails where "True" is wanted. An empty list of choices accepts
    /// nothing.
    /// </summary>
    private static (Predicate<string>, string) OneOf(params string[] choices) =>
        (value => choices.Contains(value), string.Join(" or ", choices));

    /// <summary>
    /// Parses in the same way as Row's number readers, so a cell that passes here can also be read
    /// by the matching one.
    /// </summary>
    private static bool Parses<T>(string text)
        where T : IParsable<T> => T.TryParse(text, CultureInfo.InvariantCulture, out _);
}
