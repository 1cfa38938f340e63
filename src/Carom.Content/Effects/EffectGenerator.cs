using System.Text.Json;

namespace Carom.Content.Effects;

/// <summary>Turns the sheets of content/effects into one flat list of layers for each effect.</summary>
internal sealed class EffectGenerator : IContentGenerator
{
    public IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables)
    {
        var library = new EffectLibrary(sources);
        EffectReferences.Check(tables, library);
        return
        [
            .. from effect in library.Effects
            where !effect.IsPattern
            select new SourceFile(
                $"art/{effect.Folder}/{effect.Name}.effect",
                JsonSerializer.Serialize(library.LayersOf(effect).Select(layer => layer.Settings))
            ),
        ];
    }
}
