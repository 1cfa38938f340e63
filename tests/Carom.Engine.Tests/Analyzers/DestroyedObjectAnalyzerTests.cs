/*
 * Compiles one-statement snippets in memory with DestroyedObjectAnalyzer attached and checks which
 * null tests on a SceneObject it refuses. A case's statement is wrapped in a small class, compiled
 * against the test host's own assemblies and analysed without being run. The errors that come back
 * must be the single expected id, or none.
 */
using Carom.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Carom.Engine.Tests.Analyzers;

public sealed class DestroyedObjectAnalyzerTests
{
    /// <summary>
    /// The runtime lists the running host's assemblies under this key, so the snippet can resolve
    /// Carom.Engine.Scenes as well as the base library.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    [Theory]
    [InlineData("_ = o?.Name;", true)]
    [InlineData("_ = o ?? o;", true)]
    [InlineData("o ??= new();", true)]
    [InlineData("_ = o is null;", true)]
    [InlineData("_ = o is not { };", true)]
    [InlineData("_ = o == null;", false)]
    [InlineData("_ = o.OrNull()?.Name;", false)]
    [InlineData("_ = o.Get<Transform>()?.Name;", false)]
    [InlineData("_ = o.Name?.Length;", false)]
    public async Task OnlyNullTestsThatMissDestructionAreRefused(string statement, bool refused)
    {
        var source = CSharpSyntaxTree.ParseText(
            $"using Carom.Engine.Scenes; class C {{ void M(SceneObject o) {{ {statement} }} }}"
        );
        var compilation = CSharpCompilation.Create(
            "Sample",
            [source],
            References,
            new(OutputKind.DynamicallyLinkedLibrary)
        );
        var diagnostics = await compilation.WithAnalyzers([new DestroyedObjectAnalyzer()]).GetAllDiagnosticsAsync();
        // Compiler errors are in this list too, so a snippet that does not compile fails whichever
        // way its case is marked.
        Assert.Equal(
            refused ? ["CAROM001"] : [],
            diagnostics.Where(found => found.Severity == DiagnosticSeverity.Error).Select(found => found.Id)
        );
    }
}
