namespace Carom.Engine.Ui;

/// <summary>Decay that is the same at any frame rate: each millisecond closes a thousandth of the strength.</summary>
public static class Springs
{
    /// <summary>Velocities are given per frame at 60 frames a second.</summary>
    private const float FramesPerMillisecond = 0.06f;

    /// <summary>Slows a velocity down and returns the distance covered meanwhile.</summary>
    public static Vector3 Dampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var kept = Kept(strength, deltaTime);
        var offset = velocity * ((kept - 1) / MathF.Log(KeptPerMillisecond(strength))) * FramesPerMillisecond;
        velocity *= kept;
        return offset;
    }

    public static float Lerp(float from, float to, float strength, float deltaTime) =>
        to + (from - to) * Kept(strength, deltaTime);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        to + (from - to) * Kept(strength, deltaTime);

    private static float KeptPerMillisecond(float strength) => 1 - 0.001f * strength;

    private static float Kept(float strength, float deltaTime) =>
        MathF.Pow(KeptPerMillisecond(strength), MathF.Round(MathF.Min(deltaTime, 1) * 1000));
}
