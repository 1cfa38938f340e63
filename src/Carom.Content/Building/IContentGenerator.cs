namespace Carom.Content.Building;

/// <summary>
/// Makes sources under art/ or sound/ by program. It runs in every build, so it should only put text together: drawing
/// is cached by what it returns.
/// </summary>
internal interface IContentGenerator
{
    IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables);
}
