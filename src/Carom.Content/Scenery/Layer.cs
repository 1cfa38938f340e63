using System.Globalization;
using System.IO.Hashing;
using System.Xml;
using System.Xml.Linq;

namespace Carom.Content.Scenery;

/// <summary>The settings of one landscape layer, and chance that falls the same way in every build.</summary>
internal sealed class Layer(string file, XElement element, string id)
{
    private readonly Random chance = new(
        (int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(id + element.Attribute("seed")?.Value))
    );

    public string Id => id;
    public string Kind => element.Name.LocalName;
    public IEnumerable<Layer> Children =>
        element.Elements().Select((child, index) => new Layer(file, child, $"{id}-{index}"));

    public string? Optional(string name) => element.Attribute(name)?.Value;

    public string Text(string name) => Optional(name) ?? throw Failure($"<{Kind}> needs {name}");

    public float Number(string name, float? otherwise = null) =>
        Optional(name) is null && otherwise is { } value ? value : Range(name).From;

    /// <summary>Two numbers, or one for a range that holds only it.</summary>
    public (float From, float To) Range(string name, string? otherwise = null)
    {
        string[] words = (Optional(name) ?? otherwise ?? Text(name)).Split(' ');
        return (Parse(words[0]), Parse(words[^1]));

        float Parse(string word) =>
            float.TryParse(word, CultureInfo.InvariantCulture, out float value)
                ? value
                : throw Failure($"{name} is not a number");
    }

    public float Roll(float from, float to) => float.Lerp(from, to, chance.NextSingle());

    public float Roll((float From, float To) range) => Roll(range.From, range.To);

    /// <summary>One of the words of a setting.</summary>
    public string Pick(string name) => chance.GetItems(Text(name).Split(' '), 1)[0];

    /// <summary>Places from left to right, each somewhere in its own share of the span, so that none clump.</summary>
    public float[] Spread(int count, (float From, float To) span) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => float.Lerp(span.From, span.To, (index + Roll(0.1f, 0.9f)) / count)),
        ];

    private ContentException Failure(string message) => new(file, ((IXmlLineInfo)element).LineNumber, message);
}
