using System.Collections.Concurrent;

namespace Carom.Game.Data;

/// <summary>
/// Fills a record's public fields and settable properties, its base classes' included, from the columns of the same
/// names, each converted as its type reads, so that a loader spells out only what it does differently. Columns that
/// the record does not name are passed over; a member whose column is missing or whose cell does not convert throws a
/// <see cref="TableException"/> that names table, row and column. Members of other types (lists, records,
/// enumerations) are left to the loader.
/// </summary>
/// <remarks>
/// The filling of each record is written when the program is built (the analyzers' <c>RowPlanGenerator</c>): every
/// class handed to <see cref="Fill"/> or <see cref="Read"/>, and every class derived from one in the same assembly,
/// gets a plan of plain assignments that its assembly hands in as it loads. Nothing is looked up or invoked by
/// reflection while a table fills.
/// </remarks>
public static class RowReader
{
    /// <summary>Sets a record's members from a data row and its string row, and gives back the record.</summary>
    public delegate object RowPlan(CSVRow row, CSVRow? strings, object record);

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
        return (T)PlanOf(boxed.GetType())(row, strings, boxed);
    }

    /// <summary>Takes the plan for one record type; an assembly's generated plans call this as it loads.</summary>
    public static void Plan(Type record, RowPlan plan) => Plans.TryAdd(record, plan);

    /// <summary>The refusal of a member read from a string row when the caller gave none.</summary>
    public static InvalidOperationException NoStrings(string member) =>
        new($"{member} is read from a string row, and none was given.");

    private static readonly ConcurrentDictionary<Type, RowPlan> Plans = new();

    private static RowPlan PlanOf(Type record) =>
        Plans.TryGetValue(record, out var plan)
            ? plan
            : throw new InvalidOperationException(
                $"{record.Name} has no row plan: the build writes one for each class that its own assembly fills."
            );
}
