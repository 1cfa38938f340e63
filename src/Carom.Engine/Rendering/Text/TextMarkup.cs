using System.Globalization;
using System.Text;

namespace Carom.Engine.Rendering;

/// <summary>Colour tags: "[RRGGBB]" starts a colour and "[-]" returns to the one before. Any other bracket is text.</summary>
public static class TextMarkup
{
    /// <summary>Set by the game before any text is drawn: the colour that is shown for the one a tag names.</summary>
    public static Func<Color, Color> Palette { get; set; } = color => color;

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Strip(string text) => Parse(text, colors: null);

    /// <summary>Removes the tags and lists the colour of each character that is left; null is the text's own.</summary>
    internal static string Parse(string text, List<Color?>? colors)
    {
        if (!text.Contains('['))
            return text;
        var plain = new StringBuilder(text.Length);
        var open = new Stack<Color>();
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            if (rest is ['[', '-', ']', .. var afterClose])
            {
                open.TryPop(out _);
                rest = afterClose;
            }
            else if (
                rest is ['[', _, _, _, _, _, _, ']', .. var afterOpen]
                && int.TryParse(rest[1..7], NumberStyles.AllowHexSpecifier, null, out int rgb)
            )
            {
                open.Push(Palette(Color.FromRgb(rgb)));
                rest = afterOpen;
            }
            else
            {
                plain.Append(rest[0]);
                colors?.Add(open.Count > 0 ? open.Peek() : null);
                rest = rest[1..];
            }
        }
        return plain.ToString();
    }
}
