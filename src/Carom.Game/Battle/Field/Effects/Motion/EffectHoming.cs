/*
 * Waits testValue seconds, then flies along a cubic curve to a target that may be moving.
 * OnStarted fixes the start and both handles from the first direction to the target; OnFrame then
 * moves only the curve's end. The base OnFrame has to run too, as it advances startTime, which
 * ends the wait.
 */
namespace Carom.Game.Battle;

/// <summary>A link that hovers for a moment and then swings round to its target.</summary>
public sealed class EffectHoming : EffectAdditional
{
    private const int FlightFrames = 50;
    private const float ChestHeight = 100;

    /// <summary>Seconds before it sets off.</summary>
    public float testValue = 1.5f;

    private Bezier myBezier;
    private int framesFlown;
    private bool bAction;
    private bool bSoundPlay;

    /// <summary>
    /// Progress goes by frames, not seconds.
    /// </summary>
    private float t => (float)framesFlown / FlightFrames;

    /// <summary>
    /// The base method is not called, so the sound waits until the flight begins.
    /// </summary>
    protected override void OnStarted()
    {
        if (trTarget == null)
        {
            Owner.Destroy();
            return;
        }

        var way = (trTarget.LocalPosition - Transform.LocalPosition).Normalized();
        int side = Rng.Value < 0.5f ? 1 : -1;
        myBezier = new(Transform.LocalPosition, Handle(800, 80), Handle(1500, 45), trTarget.LocalPosition);

        Vector3 Handle(float length, float degrees) =>
            Euler.AroundZ(side * degrees).Rotate(way * new Vector3(length, length, 1));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bAction |= startTime >= testValue;
        if (!bAction)
            return;
        if (trTarget == null)
        {
            Owner.Destroy();
            return;
        }

        myBezier = myBezier with { End = trTarget.LocalPosition + Vector3.UnitY * ChestHeight };
        Transform.Position = myBezier.GetPointAtTime(t);
        // The first flying frame draws t = 0 and the fifty-first draws t = 1, after which the
        // object goes.
        if (++framesFlown > FlightFrames)
            Owner.Destroy();
        if (!bSoundPlay)
            PlaySound(soundName);
        bSoundPlay = true;
    }
}
