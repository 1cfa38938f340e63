namespace Carom.Engine.Physics;

/// <summary>Two touching bodies, the older one first. The normal points from <see cref="A"/> to <see cref="B"/>.</summary>
public readonly record struct FixedContact(FixedBody A, FixedBody B, FixedVector2 Point, FixedVector2 Normal)
{
    public bool IsSensor => A.IsSensor || B.IsSensor;

    internal long Order => ((long)A.Serial << 32) + B.Serial;
}
