using System.Xml.Linq;

namespace Carom.Content.Figures;

/// <summary>All parts by name. A part is a top-level group of a parts file, and may use other parts.</summary>
internal sealed class PartBox
{
    private readonly Dictionary<string, XElement> parts = [];

    public PartBox(IEnumerable<SourceFile> files)
    {
        foreach (SourceFile file in files)
        foreach (XElement part in SvgSource.Parse(file).Elements())
        {
            if (part.Attribute("id")?.Value is not { } name || !parts.TryAdd(name, part))
                throw new ContentException(file.Path, 0, $"a part needs an id of its own: {part.Attribute("id")}");
        }
    }

    /// <summary>The shapes and joints that a recipe calls for, from back to front.</summary>
    public IEnumerable<Piece> PiecesOf(FigureRecipe recipe)
    {
        return recipe.Parts.SelectMany(part =>
            Flatten(new Piece(Find(part.Name)) { Main = part.Colour }.Enter(Find(part.Name)))
        );

        XElement Find(string name) =>
            parts.GetValueOrDefault(name) ?? throw recipe.Failure($"there is no part \"{name}\"");

        IEnumerable<Piece> Flatten(Piece piece) =>
            piece.Shape.Name.LocalName switch
            {
                "g" => piece.Shape.Elements().Select(piece.Enter).SelectMany(Flatten),
                "use" => Flatten(piece.Enter(Find(piece.Shape.Attribute("href")!.Value[1..]))),
                _ => [piece],
            };
    }
}
