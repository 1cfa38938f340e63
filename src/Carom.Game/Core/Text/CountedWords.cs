using System.Globalization;

namespace Carom.Game.Core;

/// <summary>
/// Lets a text choose a word by a count: in "{0} {0:day|days}" the second item reads "day" for 1 and "days" for any
/// other number. A count left empty, as a shop's cycle of one day leaves it, reads as one, so that a language which
/// cannot drop the number says its own word for it. Every other item is formatted as usual.
/// </summary>
public sealed class CountedWords : IFormatProvider, ICustomFormatter
{
    public static readonly CountedWords Provider = new();

    private const char Choice = '|';

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format?.IndexOf(Choice) is >= 0 and var bar && (IsNumber(arg) || arg is ""))
            return arg is "" || Convert.ToDecimal(arg, CultureInfo.InvariantCulture) == 1
                ? format[..bar]
                : format[(bar + 1)..];
        return arg is IFormattable formattable
            ? formattable.ToString(format, CultureInfo.CurrentCulture)
            : arg?.ToString() ?? "";
    }

    private static bool IsNumber(object? arg) =>
        arg is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;
}
