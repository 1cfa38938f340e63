using System.Xml.Linq;

namespace Carom.Content.Scenery;

/// <summary>
/// Turns scenery/ into art/. A scenery file is an SVG sheet whose drawings may hold landscape layers among their shapes
/// and use the props of scenery/props.svg.
/// </summary>
internal sealed class SceneryGenerator : IContentGenerator
{
    private const string Folder = "scenery";
    private const string PropsPath = Folder + "/props.svg";

    public IEnumerable<SourceFile> Generate(ContentSources sources, TableSet tables) =>
        from file in sources.Under(Folder, ".svg")
        where file.Path != PropsPath
        select new SourceFile("art" + file.Path[Folder.Length..], Paint(file, SvgSource.Parse(sources[PropsPath])));

    private static string Paint(SourceFile file, XElement props)
    {
        XElement sheet = SvgSource.Parse(file);
        foreach (XElement scene in sheet.Elements(sheet.Name))
            new Landscape(file.Path, scene).PaintLayers();
        sheet.AddFirst(props.Elements());
        return sheet.ToString(SaveOptions.DisableFormatting);
    }
}
