/*
 * Checks fixed-point numbers, held as a 64-bit raw value with 32 fraction bits, along with the
 * vector maths built on them. The sampled tests draw raw values from one shared generator and
 * recompute each result independently: arithmetic and roots with BigInteger, which cannot
 * overflow, and trigonometry with doubles. The remaining tests pin hand-picked conversions, text
 * and vector results where the direction of rounding matters.
 */
using System.Numerics;
using CsCheck;

namespace Carom.Shared.Tests;

public class FixedTests
{
    private static readonly long[] Limits = [long.MinValue, long.MaxValue, -1, 0];

    // Every magnitude is as likely as any other, and the limits come up often.
    private static readonly Gen<Fixed> Numbers = Gen.Frequency(
            (9, Gen.Select(Gen.Long, Gen.Int[0, 63], (bits, shift) => bits >> shift)),
            (1, Gen.Int[0, 3].Select(i => Limits[i]))
        )
        .Select(Fixed.FromRaw);

    private static long Saturated(BigInteger raw) => long.CreateSaturating(raw);

    [Fact]
    public void ArithmeticAgreesWithBigIntegers() =>
        Gen.Select(Numbers, Numbers)
            .Sample(
                (a, b) =>
                {
                    BigInteger x = a.Raw,
                        y = b.Raw;
                    Assert.Equal(Saturated(x + y), (a + b).Raw);
                    Assert.Equal(Saturated(x - y), (a - b).Raw);
                    // The shift floors, so raw -1 times raw 1 gives -1, while the division below
                    // truncates toward zero.
                    Assert.Equal(Saturated((x * y) >> 32), (a * b).Raw);
                    if (y.IsZero)
                        return;
                    Assert.Equal(Saturated((x << 32) / y), (a / b).Raw);
                    // The remainder takes the dividend's sign, and the lowest value % raw -1 must
                    // give 0, a case where plain long arithmetic overflows.
                    Assert.Equal(x % y, (a % b).Raw);
                },
                iter: 20_000
            );

    [Fact]
    public void IntegersMultiplyUncheckedDivideTowardZeroAndComeOutFloored() =>
        Gen.Select(Numbers, Gen.Int)
            .Sample(
                (a, n) =>
                {
                    BigInteger x = a.Raw;
                    // Masking keeps the low 64 bits, so multiplying by an int wraps where
                    // multiplying two fixed numbers saturates.
                    Assert.Equal(unchecked((long)(ulong)(x * n & ulong.MaxValue)), (a * n).Raw);
                    Assert.Equal((int)(x >> 32), (int)a);
                    Assert.Equal((BigInteger)n << 32, ((Fixed)n).Raw);
                    if (n != 0)
                        Assert.Equal(Saturated(x / n), (a / n).Raw);
                },
                iter: 20_000
            );

    [Fact]
    public void RootsAreExactFloors() =>
        Gen.Select(Numbers, Numbers)
            .Sample(
                (a, b) =>
                {
                    static void AssertRoot(BigInteger square, Fixed root)
                    {
                        Assert.True(BigInteger.Pow(root.Raw, 2) <= square);
                        // Hypot can exceed the range, as with two lowest values, so a saturated
                        // root is excused from the upper bound; the check also comes first because
                        // adding 1 to its raw value would wrap.
                        Assert.True(root == Fixed.MaxValue || BigInteger.Pow(root.Raw + 1, 2) > square);
                    }

                    // A root's raw value is sqrt(raw * 2^32), hence the shift; in Hypot the scale
                    // cancels out.
                    AssertRoot((BigInteger)FixedMath.Abs(a).Raw << 32, FixedMath.Sqrt(FixedMath.Abs(a)));
                    AssertRoot(BigInteger.Pow(a.Raw, 2) + BigInteger.Pow(b.Raw, 2), FixedMath.Hypot(a, b));
                },
                iter: 10_000
            );

    [Fact]
    public void TrigonometryIsRightToTheLastBit() =>
        Gen.Select(Numbers, Numbers)
            .Sample(
                (a, b) =>
                {
                    double lastBit = (double)Fixed.Epsilon;
                    var angle = a % 1000;
                    Assert.Equal(Math.Sin((double)angle), (double)FixedMath.Sin(angle), lastBit);
                    Assert.Equal(Math.Cos((double)angle), (double)FixedMath.Cos(angle), lastBit);
                    Assert.Equal(Math.Atan2((double)a, (double)b), (double)FixedMath.Atan2(a, b), lastBit);
                },
                iter: 10_000
            );

    [Fact]
    public void EachWayInRoundsInItsOwnWay()
    {
        Assert.Equal(42_949_672, Fixed.FromRounded(0.01f).Raw);
        // Rounds to three decimals, with the tie going away from zero.
        Assert.Equal((Fixed)(-0.063), Fixed.FromRounded(-0.0625f));
        // The cast keeps the float's own error, so it lands 226 raw units above the parsed 1.57.
        Assert.Equal(6_743_098_880, ((Fixed)1.57f).Raw);
        Assert.Equal(6_743_098_654, Fixed.Parse("1.57").Raw);
        Assert.Equal(-429_496_729, Fixed.Parse("-0.1").Raw);
        Assert.Equal(Fixed.MaxValue, Fixed.Parse("1e12"));
        Assert.Equal(-2, (int)Fixed.Parse("-1.5"));
        Assert.Equal(Fixed.Zero, -Fixed.Epsilon / 2);
    }

    /// <summary>
    /// 12.35 is stored slightly below itself, yet must still print as 12.4.
    /// </summary>
    [Fact]
    public void TextReadsAsItWasWritten() =>
        Assert.Equal("0.1 12.4 -3", $"{Fixed.Parse("0.1")} {Fixed.Parse("12.35"):F1} {(Fixed)(-3)}");

    [Fact]
    public void VectorsRoundTheirLengthAndSnapToTheGrid()
    {
        var far = new FixedVector2(300_000, 400_000);
        Assert.Equal(Fixed.MaxValue, far.LengthSquared());
        // Normalize returns the old length and changes the vector in place; 500,000 is right even
        // though the squared length has saturated.
        Assert.Equal(500_000, far.Normalize());
        Assert.Equal(new FixedVector2((Fixed)0.6m, (Fixed)0.8m), far);
        Assert.Equal((Fixed)1.4142, new FixedVector2(1, 1).Length());
        Assert.Equal(FixedVector2.Zero, FixedVector2.Zero.Normalized());
        Assert.Equal(
            new FixedVector2((Fixed)0.3, (Fixed)(-0.3)),
            new FixedVector2((Fixed)0.25, (Fixed)(-0.25)).Snapped()
        );
        Assert.Equal(FixedVector2.UnitY, (FixedRotation.FromDegrees(90) * FixedVector2.UnitX).Snapped());
    }
}
