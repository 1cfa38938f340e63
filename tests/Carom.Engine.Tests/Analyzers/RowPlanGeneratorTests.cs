/*
 * Runs RowPlanGenerator over small record sources in memory and checks the filling code it writes
 * and the errors it raises. Generate compiles a stub of the row reader together with a test's
 * records, runs the generator, and returns the generated text with the error ids from both
 * generator and compiler. One test compares the generated assignments line by line; the other
 * feeds in code that cannot be planned and expects one id. The generated code is compiled but not
 * run.
 */
using Carom.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Carom.Engine.Tests.Analyzers;

public sealed class RowPlanGeneratorTests
{
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    // The reader's surface as the generator sees it; the game's own reader lives where the engine cannot see it.
    private const string Reader = """
        namespace Carom.Game.Data
        {
            public sealed class CSVRow
            {
                public int Int(string column) => 0;
                public string Text(string column) => "";
                public bool Bool(string column) => false;
                public bool Flag(string column) => false;
            }
            public static class RowReader
            {
                public delegate object RowPlan(CSVRow row, CSVRow? strings, object record);
                public static T Read<T>(this CSVRow row, CSVRow? strings = null) where T : notnull, new() => row.Fill(new T(), strings);
                public static T Fill<T>(this CSVRow row, T record, CSVRow? strings = null) where T : notnull => record;
                public static void Plan(System.Type record, RowPlan plan) { }
                public static System.InvalidOperationException NoStrings(string member) => new(member);
            }
            [System.AttributeUsage(System.AttributeTargets.All)] public sealed class ColumnAttribute(string name) : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.All)] public sealed class StringsAttribute : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.All)] public sealed class FlagAttribute : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.All)] public sealed class NotReadAttribute : System.Attribute;
        }
        """;

    /// <summary>
    /// Plans is empty when the generator adds no source. Errors holds an id once however often it
    /// is raised, and leaves warnings out.
    /// </summary>
    private static (string Plans, string[] Errors) Generate(string records)
    {
        var compilation = CSharpCompilation.Create(
            "Sample",
            [
                CSharpSyntaxTree.ParseText(Reader),
                CSharpSyntaxTree.ParseText("using Carom.Game.Data;\n#nullable enable\n" + records),
            ],
            References,
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
        );
        CSharpGeneratorDriver
            .Create(new RowPlanGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var built, out var refusals);
        // Generated trees come after the two inputs, hence the skip; a third input would need a
        // larger one. SingleOrDefault throws if the generator adds more than one source, so plans
        // for several records have to share it.
        var plans = built.SyntaxTrees.Skip(2).SingleOrDefault()?.ToString() ?? "";
        // The updated compilation is checked as well, so a plan that calls a missing reader method
        // or breaks a type rule shows up here as a compiler id.
        return (
            plans,
            [
                .. refusals
                    .Concat(built.GetDiagnostics())
                    .Where(found => found.Severity == DiagnosticSeverity.Error)
                    .Select(found => found.Id)
                    .Distinct(),
            ]
        );
    }

    /// <summary>
    /// Rules fills itself in its constructor through Fill(this), where the static type is the
    /// abstract base, so the plan has to be made for the concrete Stage. Tip gets its plan from the
    /// Read&lt;Tip&gt; call.
    /// </summary>
    [Fact]
    public void ABaseThatFillsItselfGetsAPlanForEachKindWithEveryLevelsMembers()
    {
        var (plans, errors) = Generate(
            """
            public abstract class Rules
            {
                protected Rules(CSVRow row, CSVRow text) => row.Fill(this, text);
                [Column("turn_limit")] public int turnLimit { get; set; }
                public int hidden { get; private set; }
            }
            public sealed class Stage(CSVRow row, CSVRow text) : Rules(row, text)
            {
                public int id;
                [Flag] public bool is_open;
                [Strings] public string name = "";
                [NotRead] public int count;
                public readonly int fixedOne = 1;
                public System.Collections.Generic.List<int> list = [];
            }
            public sealed class Tip { public string text = ""; }
            public static class Loader { public static Tip Load(CSVRow row) => row.Read<Tip>(); }
            """
        );

        Assert.Empty(errors);
        // Order counts: Stage's own members come before the inherited turnLimit, and Tip's text
        // follows. Left out are hidden (private setter), count (NotRead), fixedOne (readonly) and
        // list, which has no Column and a type the reader has no method for.
        Assert.Equal(
            [
                "record.id = row.Int(\"id\");",
                "record.is_open = row.Flag(\"is_open\");",
                "record.name = (strings ?? throw global::Carom.Game.Data.RowReader.NoStrings(\"Stage.name\")).Text(\"name\");",
                "record.turnLimit = row.Int(\"turn_limit\");",
                "record.text = row.Text(\"text\");",
            ],
            plans
                .Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.StartsWith("record.", StringComparison.Ordinal))
        );
        Assert.Contains("Plan(typeof(global::Stage), Fill0)", plans, StringComparison.Ordinal);
        Assert.DoesNotContain("typeof(global::Rules)", plans, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are a record that is still an open type parameter, a member marked Column whose
    /// type the reader has no method for (the unmarked list above is merely skipped), and a private
    /// nested record, which generated code elsewhere could not name.
    /// </summary>
    [Theory]
    [InlineData(
        "public static class L { public static T Any<T>(CSVRow row, T record) where T : notnull => row.Fill(record); }",
        "CAROM010"
    )]
    [InlineData(
        "public sealed class R { [Column(\"ids\")] public int[] ids = []; } public static class L { public static R Load(CSVRow row) => row.Read<R>(); }",
        "CAROM011"
    )]
    [InlineData(
        "public static class L { private sealed class R { public int id; } public static object Load(CSVRow row) => row.Read<R>(); }",
        "CAROM012"
    )]
    public void WhatCannotBePlannedIsABuildError(string records, string error)
    {
        // Exact equality also shows that a refused record leaves no broken generated code behind,
        // since a compiler id would then stand beside the expected one.
        Assert.Equal([error], Generate(records).Errors);
    }
}
