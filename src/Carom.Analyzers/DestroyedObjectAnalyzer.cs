/*
 * Reports an error wherever ?., ??, ??= or a null pattern tests a value whose type is or derives
 * from the engine object class. Initialize looks that class up once per compilation and registers
 * Check for the four kinds of operation. Check picks out the tested value, then lets it pass if
 * Derives finds no engine type, if IsFresh finds that it comes straight from an accepted engine
 * lookup, or if the code belongs to the engine object class itself.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Carom.Analyzers;

/// <summary>Refuses the null tests that bypass an engine object's own equality and so miss its destruction.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    private const string EngineObject = "Carom.Engine.Scenes.EngineObject";

    private static readonly DiagnosticDescriptor Rule = new(
        "CAROM001",
        "This null test cannot see that an engine object was destroyed",
        "'{0}' takes a destroyed {1} for a live one; compare with == null, or put OrNull() before it",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    // What these answer is alive or truly null.
    private static readonly ImmutableHashSet<string> FreshLookups = ImmutableHashSet.Create(
        "OrNull",
        "Get",
        "GetInChildren",
        "GetInParents",
        "Find",
        "FindFirst",
        "FindWithTag",
        "Load"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Check may run on several threads at once, so it must keep no state; it uses only its
        // arguments and immutable fields.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // A compilation that does not know the engine class registers nothing and so costs
            // nothing more.
            if (start.Compilation.GetTypeByMetadataName(EngineObject) is { } root)
                start.RegisterOperationAction(
                    operation => Check(operation, root),
                    OperationKind.ConditionalAccess,
                    OperationKind.Coalesce,
                    OperationKind.CoalesceAssignment,
                    OperationKind.IsPattern
                );
        });
    }

    private static void Check(OperationAnalysisContext context, INamedTypeSymbol root)
    {
        // Pairs the value under test with the operator's text for the message. A pattern that is
        // no null test gives null here and ends the check below.
        var (tested, form) = context.Operation switch
        {
            IConditionalAccessOperation access => (access.Operation, "?."),
            ICoalesceOperation coalesce => (coalesce.Value, "??"),
            ICoalesceAssignmentOperation assignment => (assignment.Target, "??="),
            IIsPatternOperation test when IsNullTest(test.Pattern) => (test.Value, "is"),
            _ => (null, ""),
        };
        if (
            tested is null
            || !Derives(tested.Type, root)
            || IsFresh(tested, root)
            || SymbolEqualityComparer.Default.Equals(context.ContainingSymbol.ContainingType, root)
        )
            return;
        // The type cannot be null here, because Derives answers false for a null type.
        context.ReportDiagnostic(Diagnostic.Create(Rule, tested.Syntax.GetLocation(), form, tested.Type!.Name));
    }

    /// <summary>
    /// "is null", "is not null" and "is { }" count as null tests. A recursive pattern that names
    /// another type than the value's own, such as a derived class, is a type test and does not
    /// count.
    /// </summary>
    private static bool IsNullTest(IPatternOperation pattern) =>
        pattern switch
        {
            INegatedPatternOperation negated => IsNullTest(negated.Pattern),
            IConstantPatternOperation => true,
            IRecursivePatternOperation recursive => SymbolEqualityComparer.Default.Equals(
                recursive.MatchedType,
                recursive.InputType
            ),
            _ => false,
        };

    /// <summary>
    /// Follows the value to where it was made: "a?.Find()" is judged by Find, and "a ?? b" by b
    /// alone, since a is the tested value of that ?? and gets its own check. Thus
    /// "enemy.OrNull()?.Name" passes.
    /// </summary>
    private static bool IsFresh(IOperation value, INamedTypeSymbol root) =>
        value switch
        {
            IConversionOperation conversion => IsFresh(conversion.Operand, root),
            IConditionalAccessOperation access => IsFresh(access.WhenNotNull, root),
            ICoalesceOperation coalesce => IsFresh(coalesce.WhenNull, root),
            IPropertyReferenceOperation { Property: { Name: "Owner" or "Transform" or "Parent" } property } =>
                IsInEngine(property, root),
            IInvocationOperation { TargetMethod: var method } => FreshLookups.Contains(method.Name)
                && IsInEngine(method, root),
            _ => false,
        };

    /// <summary>
    /// Requires the engine's own assembly, so that a method elsewhere that happens to be called Get
    /// or Load is not taken for a lookup.
    /// </summary>
    private static bool IsInEngine(ISymbol member, INamedTypeSymbol root) =>
        SymbolEqualityComparer.Default.Equals(member.ContainingAssembly, root.ContainingAssembly);

    /// <summary>
    /// A type parameter counts when one of its constraints does, and without constraints it never
    /// counts. Other types are followed up their base classes until root is met or none is left.
    /// </summary>
    private static bool Derives(ITypeSymbol? type, INamedTypeSymbol root) =>
        type is ITypeParameterSymbol parameter
            ? parameter.ConstraintTypes.Any(constraint => Derives(constraint, root))
            : type is not null && (SymbolEqualityComparer.Default.Equals(type, root) || Derives(type.BaseType, root));
}
