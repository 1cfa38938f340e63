/*
 * Reads optional attributes as text, numbers, flags and points: a missing one gives an empty or
 * default value, while a malformed number, flag or point throws.
 */
using System.Xml.Linq;

namespace Carom.Game.Battle;

/// <summary>Reads the attributes of a map's plan. A point is "x y", and commas part the points of a list.</summary>
internal static class PlanReading
{
    public static string Text(this XElement element, string name) => element.Attribute(name)?.Value ?? "";

    public static float Number(this XElement element, string name, float absent = 0) =>
        (float?)element.Attribute(name) ?? absent;

    public static bool Flag(this XElement element, string name) => (bool?)element.Attribute(name) ?? false;

    /// <summary>
    /// Takes the first point of a list, and (0, 0) if there is none.
    /// </summary>
    public static Vector2 Point(this XElement element, string name) => element.Points(name).FirstOrDefault();

    public static Vector2[] Points(this XElement element, string name) =>
        [.. Words(element.Text(name), ',').Select(ToPoint)];

    /// <summary>
    /// Exactly two words make a point, so "3" and "3 4 5" both throw.
    /// </summary>
    public static Vector2 ToPoint(string text) =>
        Words(text) is [var x, var y]
            ? new(float.Parse(x), float.Parse(y))
            : throw new FormatException($"\"{text}\" is not a point.");

    public static Color ToColor(string hex) => Color.FromRgb(Convert.ToInt32(hex.TrimStart('#'), 16));

    /// <summary>
    /// Empty entries are dropped, so doubled spaces and a trailing comma do no harm: "1 2, 3 4,"
    /// gives two items.
    /// </summary>
    public static string[] Words(string text, char separator = ' ') =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
