/*
 * Carries one value twice, as x_num in fixed point and f_num as a float, and puts both through the
 * same operation. Each operator and function builds its result with the constructor, which logs an
 * error when the two parts differ by more than 1, so drift shows at the step where it passes that
 * limit. The log changes nothing: the calculation goes on with both parts as they are.
 */
namespace Carom.Game.Battle;

/// <summary>
/// A diagnostic number that works out a formula in fixed point and in floats side by side, and reports where the two
/// drift apart. Only the fixed-point part is compared or converted.
/// </summary>
public readonly record struct Vnum : IComparable<Vnum>
{
    public static readonly Vnum Precision = Exactly(Fixed.Epsilon);
    public static readonly Vnum One = Exactly(Fixed.One);
    public static readonly Vnum Zero = Exactly(Fixed.Zero);
    public static readonly Vnum MaxValue = Exactly(Fixed.MaxValue);
    public static readonly Vnum MinValue = Exactly(Fixed.MinValue);
    public static readonly Vnum Pi = new(Fixed.Pi, MathF.PI);

    public readonly Fixed x_num;
    public readonly float f_num;

    /// <summary>
    /// Parts of 100 and 101.5 log a drift of 1.5, while a drift of exactly 1 passes. A NaN float
    /// fails the comparison, so it is not reported.
    /// </summary>
    public Vnum(Fixed x, float f)
    {
        (x_num, f_num) = (x, f);
        if (MathF.Abs((float)x - f) is > 1f and var drift)
            Log.Error($"{drift}");
    }

    public static Vnum Sqrt(Vnum a) => new(FixedMath.Sqrt(a.x_num), MathF.Sqrt(a.f_num));

    public static Vnum Abs(Vnum a) => new(FixedMath.Abs(a.x_num), MathF.Abs(a.f_num));

    public static Vnum Cos(Vnum a) => new(FixedMath.Cos(a.x_num), MathF.Cos(a.f_num));

    public static Vnum Sin(Vnum a) => new(FixedMath.Sin(a.x_num), MathF.Sin(a.f_num));

    public static Vnum Tan(Vnum a) => new(FixedMath.Tan(a.x_num), MathF.Tan(a.f_num));

    /// <summary>
    /// Near the negative x axis, a tiny difference in the sign of y can give about pi in one part
    /// and -pi in the other, which logs a drift near 6.28.
    /// </summary>
    public static Vnum Atan2(Vnum y, Vnum x) => new(FixedMath.Atan2(y.x_num, x.x_num), MathF.Atan2(y.f_num, x.f_num));

    /// <summary>
    /// The record's == and != go through this, so they ignore f_num as well. GetHashCode must use
    /// the same part alone, or equal values could hash apart.
    /// </summary>
    public bool Equals(Vnum other) => x_num == other.x_num;

    public override int GetHashCode() => x_num.GetHashCode();

    public int CompareTo(Vnum other) => x_num.CompareTo(other.x_num);

    public static explicit operator Vnum(long value) => new((Fixed)value, value);

    public static explicit operator Vnum(double value) => new((Fixed)value, (float)value);

    public static explicit operator Vnum(decimal value) => new((Fixed)value, (float)value);

    public static explicit operator long(Vnum value) => (long)value.x_num;

    public static explicit operator double(Vnum value) => (double)value.x_num;

    public static explicit operator decimal(Vnum value) => (decimal)value.x_num;

    /// <summary>
    /// Even the float conversion comes from x_num; to see the float side, read f_num.
    /// </summary>
    public static explicit operator float(Vnum value) => (float)value.x_num;

    public static Vnum operator +(Vnum a, Vnum b) => new(a.x_num + b.x_num, a.f_num + b.f_num);

    public static Vnum operator -(Vnum a, Vnum b) => new(a.x_num - b.x_num, a.f_num - b.f_num);

    public static Vnum operator -(Vnum a) => new(-a.x_num, -a.f_num);

    /// <summary>
    /// Multiplying enlarges earlier drift: 100.1 and 100 differ by 0.1, but times 100 they differ
    /// by 10 and are logged.
    /// </summary>
    public static Vnum operator *(Vnum a, Vnum b) => new(a.x_num * b.x_num, a.f_num * b.f_num);

    public static Vnum operator *(Vnum a, int b) => new(a.x_num * b, a.f_num * b);

    public static Vnum operator /(Vnum a, Vnum b) => new(a.x_num / b.x_num, a.f_num / b.f_num);

    public static Vnum operator /(Vnum a, int b) => new(a.x_num / b, a.f_num / b);

    /// <summary>
    /// Parts on either side of a multiple wrap apart: 5.99 and 6 modulo 6 give 5.99 and 0, and are
    /// logged though they were close.
    /// </summary>
    public static Vnum operator %(Vnum a, Vnum b) => new(a.x_num % b.x_num, a.f_num % b.f_num);

    public static bool operator <(Vnum a, Vnum b) => a.x_num < b.x_num;

    public static bool operator >(Vnum a, Vnum b) => a.x_num > b.x_num;

    public static bool operator <=(Vnum a, Vnum b) => a.x_num <= b.x_num;

    public static bool operator >=(Vnum a, Vnum b) => a.x_num >= b.x_num;

    /// <summary>
    /// The float is taken from the fixed value itself, so the constructor finds no drift, even for
    /// the largest and smallest values.
    /// </summary>
    private static Vnum Exactly(Fixed value) => new(value, (float)value);
}
