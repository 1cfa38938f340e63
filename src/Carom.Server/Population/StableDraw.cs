namespace Carom.Server.Population;

/// <summary>
/// Draws that the same inputs always give, for what the made-up players did at a moment that any later request may
/// work out again, whatever was drawn in between.
/// </summary>
internal static class StableDraw
{
    /// <summary>A number spread over the whole range; a fourth input of 0 leaves the draw of the first three.</summary>
    public static ulong Mix(long a, long b, long c, long d = 0)
    {
        ulong x = (ulong)a * 0x9E3779B97F4A7C15UL ^ (ulong)b * 0xC2B2AE3D27D4EB4FUL ^ (ulong)c * 0x165667B19E3779F9UL;
        x ^= (ulong)d * 0xD6E8FEB86659FD93UL;
        x ^= x >> 30;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 27;
        x *= 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    /// <summary>A number from 0 up to 1, not 1 itself.</summary>
    public static double Unit(ulong value) => (value >> 11) / (double)(1UL << 53);
}
