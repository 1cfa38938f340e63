namespace Carom.Shared;

/// <summary>Functions of <see cref="Fixed"/>, computed with integers alone.</summary>
public static class FixedMath
{
    // Series are summed with 60 fraction bits, so that their rounding errors stay below the last bit of the result.
    private const int FineBits = 60;
    private const int ExtraBits = FineBits - Fixed.FractionBits;
    private const long FineOne = 1L << FineBits;
    private const long FinePi = 0x3243F6A8885A308D;

    public static Fixed Abs(Fixed value) => value.Raw < 0 ? -value : value;

    public static int Sign(Fixed value) => Math.Sign(value.Raw);

    public static Fixed Min(Fixed a, Fixed b) => a < b ? a : b;

    public static Fixed Max(Fixed a, Fixed b) => a > b ? a : b;

    public static Fixed Clamp(Fixed value, Fixed min, Fixed max) => Max(min, Min(value, max));

    public static Fixed Floor(Fixed value) => (int)value;

    /// <summary>Rounds down.</summary>
    public static Fixed Sqrt(Fixed value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value.Raw, nameof(value));
        return Root((UInt128)value.Raw << Fixed.FractionBits);
    }

    /// <summary>The root of x² + y², rounded down, also where the squares themselves would saturate.</summary>
    public static Fixed Hypot(Fixed x, Fixed y) =>
        Root((UInt128)Math.BigMul(x.Raw, x.Raw) + (UInt128)Math.BigMul(y.Raw, y.Raw));

    public static Fixed Sin(Fixed radians) => FineSin((Int128)radians.Raw << ExtraBits);

    public static Fixed Cos(Fixed radians) => FineSin(((Int128)radians.Raw << ExtraBits) + FinePi / 2);

    public static Fixed Tan(Fixed radians)
    {
        var cos = Cos(radians);
        return Sin(radians) / (cos == 0 ? Fixed.Epsilon : cos);
    }

    public static Fixed Atan2(Fixed y, Fixed x)
    {
        Int128 rise = Int128.Abs(y.Raw),
            run = Int128.Abs(x.Raw);
        if (rise == 0 && run == 0)
            return Fixed.Zero;

        long angle =
            rise <= run
                ? FineAtan((long)((rise << FineBits) / run))
                : FinePi / 2 - FineAtan((long)((run << FineBits) / rise));
        if (x < 0)
            angle = FinePi - angle;
        return Coarsen(y < 0 ? -angle : angle);
    }

    // Newton's method from above never overshoots, so the first step that fails to descend has found the floor.
    private static Fixed Root(UInt128 square)
    {
        if (square == 0)
            return Fixed.Zero;

        var root = UInt128.One << ((int)UInt128.Log2(square) / 2 + 1);
        while (true)
        {
            var next = (root + square / root) >> 1;
            if (next >= root)
                return Fixed.Saturate((Int128)root);
            root = next;
        }
    }

    private static Fixed FineSin(Int128 angle)
    {
        long x = (long)(angle % FinePi);
        bool negative = Int128.IsOddInteger(angle / FinePi) != x < 0;
        x = Math.Min(Math.Abs(x), FinePi - Math.Abs(x));

        long square = FineProduct(x, x),
            sum = 0;
        for (long term = x, n = 2; term != 0; n += 2)
        {
            sum += term;
            term = -FineProduct(term, square) / (n * (n + 1));
        }
        return negative ? -Coarsen(sum) : Coarsen(sum);
    }

    // Euler's series, which gains a bit a term for every slope up to 1.
    private static long FineAtan(long slope)
    {
        long term = (long)(((Int128)slope << FineBits) / (FineOne + FineProduct(slope, slope)));
        long ratio = FineProduct(term, slope),
            sum = 0;
        for (long n = 2; term != 0; n += 2)
        {
            sum += term;
            term = FineProduct(term, ratio) / (n + 1) * n;
        }
        return sum;
    }

    private static long FineProduct(long a, long b) => (long)(Math.BigMul(a, b) >> FineBits);

    private static Fixed Coarsen(long fine) => Fixed.FromRaw((fine + (1L << (ExtraBits - 1))) >> ExtraBits);
}
