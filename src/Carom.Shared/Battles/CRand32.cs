namespace Carom.Shared;

/// <summary>
/// A three-word combined Tausworthe generator. The players of a shared battle must draw alike, so every rounding here
/// is part of the protocol.
/// </summary>
public sealed class CRand32
{
    private const double _RECIPROCAL_MAX_UNIT = 2.3283064370807974e-10;

    private uint m_s1;
    private uint m_s2;
    private uint m_s3;

    public CRand32(uint uSeed)
        : this(CrtRand(uSeed), CrtRand1(uSeed), CrtRand2(uSeed)) { }

    public CRand32(uint s1, uint s2, uint s3) => Seed(s1, s2, s3);

    public static uint CrtRand(uint uSeed) => uSeed;

    public static uint CrtRand1(uint uSeed) => uSeed;

    public static uint CrtRand2(uint uSeed)
    {
        uint first = Scramble(uSeed);
        return (Bits(first) << 10) ^ Bits(Scramble(first));

        static uint Scramble(uint word) => word * 1103515245 + 12345;
        static uint Bits(uint word) => (word >> 16) & 0x7FF;
    }

    /// <summary>Starts afresh. One bit of each word is forced, because small words would get stuck.</summary>
    public void Seed(uint s1, uint s2, uint s3) => SetSeed(s1 | 0x100000, s2 | 0x1000, s3 | 0x10);

    /// <summary>Restores a saved state exactly.</summary>
    public void SetSeed(uint s1, uint s2, uint s3) => (m_s1, m_s2, m_s3) = (s1, s2, s3);

    public void GetSeed(out uint s1, out uint s2, out uint s3) => (s1, s2, s3) = (m_s1, m_s2, m_s3);

    public uint Random()
    {
        m_s1 = ((m_s1 & 0xFFFFFFFE) << 12) ^ (((m_s1 << 13) ^ m_s1) >> 19);
        m_s2 = ((m_s2 & 0xFFFFFFF8) << 4) ^ (((m_s2 << 2) ^ m_s2) >> 25);
        m_s3 = ((m_s3 & 0xFFFFFFF0) << 17) ^ (((m_s3 << 3) ^ m_s3) >> 11);
        return m_s1 ^ m_s2 ^ m_s3;
    }

    /// <summary>A number from 0 up to, but not reaching, 1.</summary>
    public Fixed RandomXnum() => Fixed.FromRaw(Random());

    /// <summary>A number that stays below <paramref name="nMax"/>.</summary>
    public int Range(int nMin, int nMax) => nMin + Reduce(Random(), nMax - nMin);

    public int Range_Inclusive(int nMin, int nMax) => nMin + Reduce(Random(), nMax - nMin + 1);

    public float Range(float nMin, float nMax) => (float)(RandomXnum() * Fixed.FromRounded(nMax - nMin)) + nMin;

    public static int Reduce(uint draw, int span)
    {
        int offset = (int)(span * (draw * _RECIPROCAL_MAX_UNIT));
        return span > 0 && offset == span ? span - 1 : offset;
    }
}
