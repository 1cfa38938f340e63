/*
 * Reads one XML element's attributes as text, words, numbers and points, and turns bad values into
 * a ContentException that carries the path and the element's line. The other readers fetch their
 * values through Text, and Parse and Failure handle what cannot be read. The line number is there
 * only if the XML was loaded with LoadOptions.SetLineInfo, as MapGenerator does.
 */
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Carom.Content.Maps;

/// <summary>An element of a map's source. Points are "x y" with y upwards, and two numbers are a range to choose from.</summary>
internal sealed record MapElement(string Path, XElement Source)
{
    public bool Has(string name) => Source.Attribute(name) is not null;

    public string Text(string name, string absent = "") => Source.Attribute(name)?.Value ?? absent;

    public string[] Words(string name) =>
        Text(name).Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } words
            ? words
            : throw Failure($"\"{name}\" is missing");

    public float Number(string name, float absent) => Has(name) ? Parse(Text(name)) : absent;

    /// <summary>
    /// A lone word is both ends of the range: "5" gives 5, while "2 6" with a roll of 0.25 gives 3.
    /// </summary>
    public float Within(string name, float absent, Random dice) =>
        Has(name) ? float.Lerp(Parse(Words(name)[0]), Parse(Words(name)[^1]), dice.NextSingle()) : absent;

    public string OneOf(string name, Random dice) => Words(name)[dice.Next(Words(name).Length)];

    /// <summary>
    /// An absent attribute gives an empty array, not a failure.
    /// </summary>
    public Vector2[] Points(string name) =>
        [
            .. Text(name)
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(point =>
                    point.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var x, var y]
                        ? new Vector2(Parse(x), Parse(y))
                        : throw Failure($"\"{point}\" is not a point")
                ),
        ];

    public ContentException Failure(string message) => new(Path, ((IXmlLineInfo)Source).LineNumber, message);

    private float Parse(string word) =>
        float.TryParse(word, out float value) ? value : throw Failure($"\"{word}\" is not a number");
}
