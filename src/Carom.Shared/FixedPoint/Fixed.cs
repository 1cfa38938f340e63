namespace Carom.Shared;

/// <summary>
/// A 32.32 fixed-point number. Battles and tables compute with it so that every device gets the same bits.
/// Arithmetic between two of them saturates instead of wrapping.
/// </summary>
public readonly partial record struct Fixed : IComparable<Fixed>
{
    public const int FractionBits = 32;
    private const long RawOne = 1L << FractionBits;

    private Fixed(long raw) => Raw = raw;

    public static Fixed Zero => default;
    public static Fixed Half => new(RawOne / 2);
    public static Fixed One => new(RawOne);

    /// <summary>The smallest step between two numbers.</summary>
    public static Fixed Epsilon => new(1);
    public static Fixed MinValue => new(long.MinValue);
    public static Fixed MaxValue => new(long.MaxValue);
    public static Fixed Pi => new(13_493_037_705);

    /// <summary>The value times 2^32.</summary>
    public long Raw { get; }

    public static Fixed FromRaw(long raw) => new(raw);

    public static Fixed operator +(Fixed a, Fixed b)
    {
        long sum = a.Raw + b.Raw;
        bool overflowed = ((a.Raw ^ sum) & (b.Raw ^ sum)) < 0;
        return overflowed ? Limit(a.Raw) : new(sum);
    }

    public static Fixed operator -(Fixed a, Fixed b)
    {
        long difference = a.Raw - b.Raw;
        bool overflowed = ((a.Raw ^ b.Raw) & (a.Raw ^ difference)) < 0;
        return overflowed ? Limit(a.Raw) : new(difference);
    }

    public static Fixed operator -(Fixed a) => Zero - a;

    /// <summary>Rounds toward minus infinity.</summary>
    public static Fixed operator *(Fixed a, Fixed b)
    {
        long high = Math.BigMul(a.Raw, b.Raw, out long low);
        return high == (int)high ? new((high << FractionBits) | (low >>> FractionBits)) : Limit(high);
    }

    /// <summary>Exact, but wraps on overflow.</summary>
    public static Fixed operator *(Fixed a, int b) => new(a.Raw * b);

    public static Fixed operator *(int a, Fixed b) => b * a;

    /// <summary>Rounds toward zero.</summary>
    /// <exception cref="DivideByZeroException">The divisor is zero.</exception>
    public static Fixed operator /(Fixed a, Fixed b) => Saturate(((Int128)a.Raw << FractionBits) / b.Raw);

    /// <summary>Rounds toward zero.</summary>
    public static Fixed operator /(Fixed a, int b) => b == -1 ? -a : new(a.Raw / b);

    public static Fixed operator %(Fixed a, Fixed b) => b.Raw == -1 ? Zero : new(a.Raw % b.Raw);

    public static Fixed operator >>(Fixed a, int bits) => new(a.Raw >> bits);

    public static Fixed operator <<(Fixed a, int bits) => new(a.Raw << bits);

    public static bool operator <(Fixed a, Fixed b) => a.Raw < b.Raw;

    public static bool operator >(Fixed a, Fixed b) => a.Raw > b.Raw;

    public static bool operator <=(Fixed a, Fixed b) => a.Raw <= b.Raw;

    public static bool operator >=(Fixed a, Fixed b) => a.Raw >= b.Raw;

    public int CompareTo(Fixed other) => Raw.CompareTo(other.Raw);

    internal static Fixed Saturate(Int128 raw) => new(long.CreateSaturating(raw));

    private static Fixed Limit(long sign) => sign < 0 ? MinValue : MaxValue;
}
