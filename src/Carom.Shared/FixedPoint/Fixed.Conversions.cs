using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Carom.Shared;

// The three ways in give different bits for the same written number, and stored battles depend on which was taken:
// FromRounded for the engine's floats, a cast for constants, and Parse or a decimal for tables.
public readonly partial record struct Fixed : IFormattable, IParsable<Fixed>
{
    public const int EngineDecimals = 3;
    private const decimal WholeLimit = 1L << 31;

    private static ReadOnlySpan<double> PowersOfTen => [1, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9];

    public static implicit operator Fixed(int value) => new((long)value << FractionBits);

    public static explicit operator Fixed(long value) => Saturate((Int128)value << FractionBits);

    /// <summary>Truncates toward zero.</summary>
    public static explicit operator Fixed(double value) => new(long.CreateSaturating(value * RawOne));

    /// <summary>Truncates toward zero.</summary>
    public static explicit operator Fixed(float value) => (Fixed)(double)value;

    /// <summary>Truncates the exact value toward zero.</summary>
    public static explicit operator Fixed(decimal value) =>
        Math.Abs(value) >= WholeLimit ? Limit(Math.Sign(value)) : new((long)(value * RawOne));

    /// <summary>Rounds toward minus infinity.</summary>
    public static explicit operator int(Fixed value) => (int)(value.Raw >> FractionBits);

    /// <summary>Rounds toward minus infinity.</summary>
    public static explicit operator long(Fixed value) => value.Raw >> FractionBits;

    public static explicit operator double(Fixed value) => value.Raw / (double)RawOne;

    public static explicit operator float(Fixed value) => (float)(double)value;

    public static explicit operator decimal(Fixed value) => (decimal)value.Raw / RawOne;

    /// <summary>Takes an engine float at three decimals, which hides the last bits in which devices differ.</summary>
    public static Fixed FromRounded(float value) => Rounded(value, EngineDecimals);

    public static Fixed Parse(string s, IFormatProvider? provider = null) =>
        (Fixed)decimal.Parse(s, NumberStyles.Float, provider ?? CultureInfo.InvariantCulture);

    public static bool TryParse([NotNullWhen(true)] string? s, out Fixed result) => TryParse(s, null, out result);

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Fixed result)
    {
        bool parsed = decimal.TryParse(s, NumberStyles.Float, provider ?? CultureInfo.InvariantCulture, out var value);
        result = (Fixed)value;
        return parsed;
    }

    /// <summary>Rounds to between 0 and 9 decimals, halves away from zero.</summary>
    public Fixed Round(int decimals = 0) => Rounded((double)this, decimals);

    public override string ToString() => ToString(null, null);

    /// <summary>Prints at most nine decimals, so that a parsed "0.1" reads "0.1" again.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider = null) =>
        Math.Round((decimal)this, 9)
            .ToString(
                string.IsNullOrEmpty(format) ? "0.#########" : format,
                formatProvider ?? CultureInfo.InvariantCulture
            );

    private static Fixed Rounded(double value, int decimals)
    {
        double scale = PowersOfTen[decimals];
        return (Fixed)(Math.Round(value * scale, MidpointRounding.AwayFromZero) / scale);
    }
}
