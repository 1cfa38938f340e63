namespace Carom.Game.Battle;

/// <summary>A cubic curve whose handles are offsets from its ends.</summary>
public readonly record struct Bezier(Vector3 Start, Vector3 StartHandle, Vector3 EndHandle, Vector3 End)
{
    public Vector3 GetPointAtTime(float t)
    {
        float rest = 1 - t;
        return Start * (rest * rest * rest)
            + (Start + StartHandle) * (3 * rest * rest * t)
            + (End + EndHandle) * (3 * rest * t * t)
            + End * (t * t * t);
    }
}
