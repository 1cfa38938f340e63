namespace Carom.Content.Building;

/// <summary>A fault in the sources. <paramref name="Row"/> is the line in the file, or 0 for the file as a whole.</summary>
internal sealed record Problem(string File, int Row, string? Column, string Message)
{
    /// <summary>The form that build logs and editors turn into a link.</summary>
    public string AsCompilerError(string sourceFolder) =>
        $"{Path.Combine(sourceFolder, File)}({Math.Max(Row, 1)}): error CONTENT: {Detail}";

    public override string ToString() => $"{File}({Row}): {Detail}";

    private string Detail => Column is null ? Message : $"column \"{Column}\": {Message}";
}
