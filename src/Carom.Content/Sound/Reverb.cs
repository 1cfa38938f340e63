/*
 * Adds a room's echo to a mono mix in place. Apply sums six parallel feedback delays into a
 * separate buffer, passes that buffer through three short delays in series and mixes it over the
 * dry samples. The array does not grow, so the caller must leave TailSeconds of room at its end.
 */
namespace Carom.Content.Sound;

/// <summary>A small hall: damped echoes side by side, then smeared by all-pass filters.</summary>
internal static class Reverb
{
    public const double TailSeconds = 1.4;

    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    private static readonly double[] EchoSeconds = [0.0297, 0.0371, 0.0411, 0.0437, 0.0503, 0.0563];
    private static readonly double[] SmearSeconds = [0.0126, 0.005, 0.0017];

    public static void Apply(float[] samples, int rate, double amount)
    {
        var room = new float[samples.Length];
        foreach (double seconds in EchoSeconds)
            AddEchoes(samples, room, new float[(int)(seconds * rate)]);
        foreach (double seconds in SmearSeconds)
            Smear(room, new float[(int)(seconds * rate)]);
        for (int i = 0; i < samples.Length; i++)
            samples[i] += room[i] * (float)amount / EchoSeconds.Length;
    }

    private static void AddEchoes(float[] dry, float[] room, float[] delay)
    {
        float damped = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            // The slot holds what was stored delay.Length samples ago, so it is read before it is
            // overwritten.
            ref float slot = ref delay[i % delay.Length];
            room[i] += slot;
            // Keeps 65% of the echo and 35% of the previous value, so treble dies away faster than
            // bass.
            damped = float.Lerp(slot, damped, Damping);
            slot = dry[i] + damped * Feedback;
        }
    }

    private static void Smear(float[] room, float[] delay)
    {
        for (int i = 0; i < room.Length; i++)
        {
            ref float slot = ref delay[i % delay.Length];
            float fed = room[i] + slot * Diffusion;
            // A lone 1 comes out as -0.5 at once, then 0.75 and 0.375 after one and two delays.
            room[i] = slot - fed * Diffusion;
            slot = fed;
        }
    }
}
