using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Carom.Content.Pictures;

/// <summary>
/// An SVG file: one drawing, or a sheet whose top-level <c>svg</c> elements are drawings. Each drawing takes along only
/// the definitions that it uses, so an edit redraws only what it shows in. A drawing may also use a shape of another
/// file by that file's path (<c>href="../other/sheet.svg#shape"</c>), so that one drawing serves pictures of several
/// bundles.
/// </summary>
internal sealed partial class SvgSource
{
    private static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    private readonly SourceFile file;
    private readonly SvgSource? palette;
    private readonly Func<string, SvgSource?> others;
    private readonly XElement root;
    private readonly Dictionary<string, XElement> byId = [];

    /// <param name="others">The source of another file by its path, or null where there is no such file.</param>
    public SvgSource(SourceFile file, SvgSource? palette = null, Func<string, SvgSource?>? others = null)
    {
        (this.file, this.palette, this.others, root) = (file, palette, others ?? (_ => null), Parse(file));
        foreach (XElement element in root.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !byId.TryAdd(id, element))
                throw Failure(element, $"the id \"{id}\" is used twice");
        }
    }

    public Drawing[] Drawings()
    {
        XElement[] members =
        [
            .. root.Elements().Where(element => IsDocument(element) && element.Attribute("id") is not null),
        ];
        return members.Length == 0
            ? [Extract(file.Name, root)]
            : [.. members.Select(member => Extract(member.Attribute("id")!.Value, member))];
    }

    private Drawing Extract(string name, XElement element)
    {
        var document = new XElement(Ns + "svg", Definitions(element), element.Nodes());
        if (element != root)
            document.AddFirst(root.Elements(Ns + "style"));
        foreach (XAttribute attribute in root.Attributes().Concat(element.Attributes()))
        {
            if (attribute.Name.LocalName is not ("id" or "x" or "y"))
                document.SetAttributeValue(attribute.Name, attribute.Value);
        }

        float[] size = Numbers("viewBox", 4)?[2..] ?? [0, 0];
        (float width, float height) = (Numbers("width", 1)?[0] ?? size[0], Numbers("height", 1)?[0] ?? size[1]);
        if (width <= 0 || height <= 0)
            throw Failure(element, $"\"{name}\" needs a width and a height");
        document.SetAttributeValue("width", width);
        document.SetAttributeValue("height", height);

        string svg = OtherFile().Replace(document.ToString(SaveOptions.DisableFormatting), "$1#");
        return new Drawing(file.Path, name, svg, width, height)
        {
            Scale = Numbers("data-scale", 1)?[0] ?? 1,
            Outline = Numbers("data-outline", 1)?[0] ?? 0,
            IsTrimmed = Numbers("data-trim", 1) is [1],
            IsLossy = Numbers("data-lossy", 1) is [1],
            Border = Numbers("data-border", 4) ?? [0, 0, 0, 0],
            Pivot = Numbers("data-pivot", 2) ?? [0.5f, 0.5f],
        };

        float[]? Numbers(string attribute, int count) =>
            document.Attribute(attribute)?.Value is { } text
                ? ParseNumbers(text, count)
                    ?? throw Failure(element, $"{attribute}=\"{text}\" should be {count} plain number(s)")
                : null;
    }

    /// <summary>
    /// Copies of what the drawing refers to outside itself, directly or not, in this file or another; another file's
    /// shapes bring that file's style along.
    /// </summary>
    private XElement Definitions(XElement drawing)
    {
        var definitions = new XElement(Ns + "defs");
        HashSet<XElement> present = [.. drawing.Descendants()];
        HashSet<SvgSource> lenders = [];
        Queue<(XElement User, SvgSource Owner)> unread = new([
            (drawing, this),
            (new XElement(root.Name, root.Attributes(), root.Elements(Ns + "style")), this),
        ]);
        while (unread.TryDequeue(out var reader))
        {
            (XElement user, SvgSource owner) = reader;
            foreach (Match reference in Reference().Matches(user.ToString(SaveOptions.DisableFormatting)))
            {
                (string path, string id) = (reference.Groups[1].Value, reference.Groups[2].Value);
                SvgSource source = path == "" ? owner : owner.Other(user, path);
                XElement used =
                    source.byId.GetValueOrDefault(id)
                    ?? source.palette?.byId.GetValueOrDefault(id)
                    ?? throw owner.Failure(
                        user,
                        $"nothing has the id \"{id}\"{(source == owner ? "" : " in " + source.file.Path)}"
                    );
                if (present.Contains(used))
                    continue;

                if (source != this)
                {
                    RefuseClashes(used, source);
                    if (lenders.Add(source))
                        definitions.Add(source.root.Elements(Ns + "style"));
                }
                present.UnionWith(used.DescendantsAndSelf());
                XElement lent = IsDocument(used) && used.Parent == source.root ? AsGroup(used) : new XElement(used);
                if (source != this)
                    Inherit(lent, source.root);
                definitions.Add(lent);
                unread.Enqueue((used, source));
            }
        }
        return definitions;
    }

    private SvgSource Other(XElement user, string path)
    {
        string resolved = Resolve(file.Path, path);
        return others(resolved) ?? throw Failure(user, $"there is no {resolved}");
    }

    // The shapes of another file keep their ids in the drawing, so none may be an id of this file.
    private void RefuseClashes(XElement used, SvgSource source)
    {
        foreach (XElement element in used.DescendantsAndSelf())
        {
            if (element.Attribute("id")?.Value is { } id && byId.TryGetValue(id, out XElement? own))
                throw Failure(own, $"the id \"{id}\" is also an id of {source.file.Path}, whose shape this file uses");
        }
    }

    // A shape of another file is drawn as in its own file, with what it takes there from that file's root.
    private static void Inherit(XElement shape, XElement root)
    {
        foreach (XAttribute attribute in root.Attributes())
        {
            bool isOwnOnly =
                attribute.IsNamespaceDeclaration
                || attribute.Name.LocalName is "id" or "x" or "y" or "width" or "height" or "viewBox"
                || attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);
            if (!isOwnOnly && shape.Attribute(attribute.Name) is null)
                shape.SetAttributeValue(attribute.Name, attribute.Value);
        }
    }

    /// <summary>A path relative to a file's folder, as a path of content/.</summary>
    private static string Resolve(string from, string path)
    {
        List<string> folders = [.. from.Split('/')[..^1]];
        foreach (string step in path.Split('/'))
        {
            if (step == ".." && folders.Count > 0)
                folders.RemoveAt(folders.Count - 1);
            else if (step is not ("." or ""))
                folders.Add(step);
        }
        return string.Join('/', folders);
    }

    // A drawing used inside another lends its shapes, not its size or its place on the sheet.
    private static XElement AsGroup(XElement drawing) =>
        new(
            Ns + "g",
            drawing
                .Attributes()
                .Where(attribute => attribute.Name.LocalName is not ("x" or "y" or "width" or "height" or "viewBox")),
            drawing.Nodes()
        );

    private static bool IsDocument(XElement element) => element.Name.LocalName is "svg" or "symbol";

    /// <summary>Exactly that many numbers, or one that stands for all of them.</summary>
    private static float[]? ParseNumbers(string text, int count)
    {
        float[] numbers =
        [
            .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word =>
                    float.TryParse(word, CultureInfo.InvariantCulture, out float value) ? value : float.NaN
                ),
        ];
        if (numbers.Any(float.IsNaN))
            return null;
        return numbers.Length == 1 ? [.. Enumerable.Repeat(numbers[0], count)]
            : numbers.Length == count ? numbers
            : null;
    }

    public static XElement Parse(SourceFile file)
    {
        try
        {
            XElement root = XElement.Parse(file.Text, LoadOptions.SetLineInfo);
            return root.Name == Ns + "svg"
                ? root
                : throw new ContentException(file.Path, 1, $"the root must be <svg xmlns=\"{Ns}\">");
        }
        catch (XmlException failure)
        {
            throw new ContentException(file.Path, failure.LineNumber, failure.Message);
        }
    }

    private ContentException Failure(XElement element, string message) =>
        new(file.Path, ((IXmlLineInfo)element).LineNumber, message);

    [GeneratedRegex("""(?:url\(|href=")([\w./-]+\.svg)?#([\w.-]+)""")]
    private static partial Regex Reference();

    // Once copied in, a shape of another file is referred to as one of the drawing's own.
    [GeneratedRegex("""(url\(|href=")[\w./-]+\.svg#""")]
    private static partial Regex OtherFile();
}
