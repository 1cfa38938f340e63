using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Carom.Analyzers;

/// <summary>
/// Writes the row reader's plans while the program is built. Every class that the program hands to
/// <c>RowReader.Fill</c> or <c>RowReader.Read</c>, and every class of its own derived from one, gets a method that sets
/// each readable member from its column with the cell reading that the member's type and marks ask for. A module
/// initializer hands the methods to the reader, so a table fills with plain assignments and nothing is looked up,
/// invoked or emitted by reflection at run time.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RowPlanGenerator : IIncrementalGenerator
{
    private const string Data = "Carom.Game.Data";
    private const string Reader = Data + ".RowReader";
    private const string Row = "global::" + Data + ".CSVRow";
    private const string Extensions = "global::" + Data + ".CSVRowExtensions";

    private static readonly DiagnosticDescriptor NoClass = new(
        "CAROM010",
        "The row reader needs the record's own class",
        "The row reader's plans are written when the program is built, so it must be handed a class or structure, not '{0}'",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    private static readonly DiagnosticDescriptor Unreadable = new(
        "CAROM011",
        "A marked member cannot be read from a cell",
        "{0}.{1} is marked for the row reader, but no cell reads as {2}",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    private static readonly DiagnosticDescriptor Hidden = new(
        "CAROM012",
        "A record that the row reader fills must be reachable",
        "The row reader fills {0}, so it must be internal or public, as must every class around it",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var calls = context
            .SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is InvocationExpressionSyntax invocation && NamesAReading(invocation),
                static (syntax, cancel) =>
                    syntax.SemanticModel.GetSymbolInfo(syntax.Node, cancel).Symbol is IMethodSymbol method
                    && method.ContainingType?.ToDisplayString() == Reader
                    && method.TypeArguments.Length == 1
                        ? new Call(method.TypeArguments[0], syntax.Node.GetLocation())
                        : null
            )
            .Where(static call => call != null)
            .Collect();
        context.RegisterSourceOutput(
            context.CompilationProvider.Combine(calls),
            static (output, pair) => Write(output, pair.Left, pair.Right!)
        );
    }

    private static bool NamesAReading(InvocationExpressionSyntax invocation)
    {
        var name = invocation.Expression switch
        {
            MemberAccessExpressionSyntax access => access.Name.Identifier.ValueText,
            SimpleNameSyntax simple => simple.Identifier.ValueText,
            _ => "",
        };
        return name is "Fill" or "Read";
    }

    private sealed class Call(ITypeSymbol record, Location location)
    {
        public ITypeSymbol Record { get; } = record;
        public Location Location { get; } = location;
    }

    private static void Write(SourceProductionContext output, Compilation compilation, ImmutableArray<Call?> calls)
    {
        var roots = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        foreach (var call in calls)
        {
            if (call!.Record is INamedTypeSymbol { TypeKind: TypeKind.Class or TypeKind.Struct } record)
                roots.Add(record);
            // The reader's own Read hands its type on to Fill.
            else if (
                call.Record is ITypeParameterSymbol { DeclaringMethod.ContainingType: { } owner }
                && owner.ToDisplayString() == Reader
            )
                continue;
            else
                output.ReportDiagnostic(Diagnostic.Create(NoClass, call.Location, call.Record.ToDisplayString()));
        }
        if (roots.Count == 0)
            return;

        var records = roots
            .Where(root =>
                !root.IsAbstract
                && !SymbolEqualityComparer.Default.Equals(root.ContainingAssembly, compilation.Assembly)
            )
            .Concat(
                OwnTypes(compilation.Assembly.GlobalNamespace)
                    .Where(type => !type.IsAbstract && !type.IsGenericType && Derives(type, roots))
            )
            .Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default)
            .OrderBy(type => type.ToDisplayString(), System.StringComparer.Ordinal)
            .ToList();

        var plans = new StringBuilder();
        var registrations = new StringBuilder();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (!compilation.IsSymbolAccessibleWithin(record, compilation.Assembly))
            {
                output.ReportDiagnostic(Diagnostic.Create(Hidden, record.Locations.FirstOrDefault(), record.Name));
                continue;
            }
            var type = record.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
            registrations.Append($"        global::{Data}.RowReader.Plan(typeof({type}), Fill{i});\n");
            plans.Append(
                $"\n    private static object Fill{i}({Row} row, {Row}? strings, object boxed)\n    {{\n        var record = ({type})boxed;\n"
            );
            foreach (var assignment in Assignments(record, output))
                plans.Append("        ").Append(assignment).Append('\n');
            plans.Append("        return record;\n    }\n");
        }

        var space = compilation.AssemblyName ?? "Carom";
        output.AddSource(
            "RowPlans.g.cs",
            $$"""
            // <auto-generated/>
            #nullable enable

            namespace {{space}};

            /// <summary>The row reader's plan for each record that this assembly fills from a table row.</summary>
            internal static class RowPlans
            {
                [global::System.Runtime.CompilerServices.ModuleInitializer]
                internal static void Register()
                {
            {{registrations}}    }
            {{plans}}}

            """
        );
    }

    private static bool Derives(INamedTypeSymbol type, HashSet<INamedTypeSymbol> roots)
    {
        for (var level = type; level != null; level = level.BaseType)
            if (roots.Contains(level))
                return true;
        return false;
    }

    private static IEnumerable<INamedTypeSymbol> OwnTypes(INamespaceSymbol space)
    {
        foreach (var member in space.GetMembers())
        {
            var nested = member is INamespaceSymbol inner ? OwnTypes(inner) : Nested((INamedTypeSymbol)member);
            foreach (var type in nested)
                yield return type;
        }
    }

    private static IEnumerable<INamedTypeSymbol> Nested(INamedTypeSymbol type)
    {
        yield return type;
        foreach (var inner in type.GetTypeMembers())
        foreach (var nested in Nested(inner))
            yield return nested;
    }

    /// <summary>
    /// The members in the order that the reader has always filled them: the public fields, the record's own first and
    /// then its base classes', then the publicly settable properties in the same order.
    /// </summary>
    private static IEnumerable<string> Assignments(INamedTypeSymbol record, SourceProductionContext output)
    {
        var levels = new List<INamedTypeSymbol>();
        for (
            var level = record;
            level != null && level.SpecialType != SpecialType.System_Object;
            level = level.BaseType
        )
            levels.Add(level);

        foreach (var level in levels)
        foreach (var field in level.GetMembers().OfType<IFieldSymbol>())
            if (
                field is { IsStatic: false, IsConst: false, IsReadOnly: false, IsImplicitlyDeclared: false }
                && field.DeclaredAccessibility == Accessibility.Public
                && Assignment(level, field, field.Type, output) is { } assignment
            )
                yield return assignment;

        var named = new HashSet<string>();
        foreach (var level in levels)
        foreach (var property in level.GetMembers().OfType<IPropertySymbol>())
            if (
                property is { IsStatic: false, IsIndexer: false, SetMethod.DeclaredAccessibility: Accessibility.Public }
                && named.Add(property.Name)
                && Assignment(level, property, property.Type, output) is { } assignment
            )
                yield return assignment;
    }

    private static string? Assignment(
        INamedTypeSymbol level,
        ISymbol member,
        ITypeSymbol type,
        SourceProductionContext output
    )
    {
        var marks = member
            .GetAttributes()
            .Select(mark => mark.AttributeClass)
            .Where(mark => mark?.ContainingNamespace?.ToDisplayString() == Data)
            .ToDictionary(mark => mark!.Name, mark => mark, System.StringComparer.Ordinal);
        if (marks.ContainsKey("NotReadAttribute"))
            return null;
        var isStrict = marks.ContainsKey("StrictAttribute");
        var isOptional = marks.ContainsKey("OptionalAttribute");
        var reading =
            isStrict ? StrictReading(type)
            : isOptional ? OptionalReading(type)
            : PlainReading(type) ?? BoolReading(type, marks);
        if (reading == null)
        {
            if (isStrict || isOptional || marks.ContainsKey("ColumnAttribute") || marks.ContainsKey("StringsAttribute"))
                output.ReportDiagnostic(
                    Diagnostic.Create(
                        Unreadable,
                        member.Locations.FirstOrDefault(),
                        level.Name,
                        member.Name,
                        type.ToDisplayString()
                    )
                );
            return null;
        }

        var column =
            member
                .GetAttributes()
                .FirstOrDefault(mark => mark.AttributeClass?.ToDisplayString() == Data + ".ColumnAttribute")
                ?.ConstructorArguments[0]
                .Value as string
            ?? member.Name;
        var source = marks.ContainsKey("StringsAttribute")
            ? $"(strings ?? throw global::{Data}.RowReader.NoStrings({Literal(level.Name + "." + member.Name)}))"
            : "row";
        var name = SyntaxFacts.GetKeywordKind(member.Name) == SyntaxKind.None ? member.Name : "@" + member.Name;
        return $"record.{name} = {string.Format(reading, source, Literal(column))};";
    }

    private static string Literal(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    // Each reading is a format of the row ({0}) and the column's name ({1}).
    private static string? PlainReading(ITypeSymbol type) =>
        type.SpecialType switch
        {
            SpecialType.System_Int32 => "{0}.Int({1})",
            SpecialType.System_Single => "{0}.Float({1})",
            SpecialType.System_String => "{0}.Text({1})",
            SpecialType.System_Int64 => "{0}.Long({1})",
            SpecialType.System_Byte => "{0}.Byte({1})",
            SpecialType.System_Double => "{0}.Double({1})",
            SpecialType.System_DateTime => Extensions + ".Date({0}, {1})",
            _ => type.ToDisplayString() == "Carom.Shared.Fixed" ? "{0}.Fixed({1})" : null,
        };

    private static string? StrictReading(ITypeSymbol type) =>
        type.SpecialType switch
        {
            SpecialType.System_Int32 => "{0}.StrictInt({1})",
            SpecialType.System_Single => Extensions + ".StrictFloat({0}, {1})",
            SpecialType.System_String => "{0}.StrictText({1})",
            _ => null,
        };

    private static string? OptionalReading(ITypeSymbol type) =>
        type.SpecialType == SpecialType.System_Int32 ? "{0}.OptionalInt({1})" : null;

    private static string? BoolReading(ITypeSymbol type, Dictionary<string, INamedTypeSymbol?> marks) =>
        type.SpecialType != SpecialType.System_Boolean ? null
        : marks.ContainsKey("FlagAttribute") ? "{0}.Flag({1})"
        : marks.ContainsKey("ExactlyTrueAttribute") ? Extensions + ".IsExactlyTrue({0}, {1})"
        : "{0}.Bool({1})";
}
