/*
 * Swings a scenery object's world x position and its local scale around the values they had at the
 * start. OnStarted records those values, Shake begins a swing, and OnFrame displaces the object
 * and advances the clock until the time is up. Then the swing either loops or ends in Stop, which
 * puts the object back.
 */
namespace Carom.Game.Battle;

/// <summary>Shakes a piece of scenery: from the start, for ever, or when a unit brushes past.</summary>
public sealed class ShakeObject : Behaviour, ITriggerListener
{
    private const float LeastVariation = 0.8f;
    private const float MostVariation = 1.2f;

    public float scaleShake;
    public float xPositionShake = 5f;
    public float shakeTime = 1f;
    public int shakeSpeed = 50;
    public bool isLoop;
    public bool isStartAtOnce;
    public bool isRandomShake;
    public bool isPlayByTrigger;

    private Vector2 originalPos;
    private Vector2 originalScale;
    private float shakeCurTime;

    public bool isPlaying { get; private set; }

    /// <summary>A sine that dies away as the progress runs from 0 to 1.</summary>
    public static float Swing(float progress, int speed) => MathF.Sin(progress * speed) * (1f - progress);

    public void Shake() => isPlaying = true;

    public void Stop()
    {
        (shakeCurTime, isPlaying) = (0f, false);
        Displace(0f);
    }

    public void _DispatchTriggerEnter(Component other)
    {
        if (isPlayByTrigger && other.Get<Actor>() != null)
            Shake();
    }

    // The engine tells only of crossings between enabled colliders, so both are known to be enabled here.
    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (b2Physics.instance.IsNative)
            _DispatchTriggerEnter(other);
    }

    protected override void OnStarted()
    {
        (originalPos, originalScale) = (Transform.Position.XY(), Transform.LocalScale.XY());
        if (isRandomShake)
        {
            // Two separate draws, so objects with equal settings fall out of step: a speed of 50
            // becomes about 40 to 60, cut to a whole number.
            shakeTime *= Variation();
            shakeSpeed = (int)(shakeSpeed * Variation());
        }
        // Shake has a lasting effect only after this has run, since the flag is set here.
        isPlaying = isStartAtOnce;

        static float Variation() => BattleController.instance.random.Range(LeastVariation, MostVariation);
    }

    protected override void OnFrame()
    {
        if (!isPlaying)
            return;
        // A shakeTime of zero fails this test at once, so the division below never meets it.
        if (shakeCurTime < shakeTime)
        {
            Displace(Swing(shakeCurTime / shakeTime, shakeSpeed));
            shakeCurTime += CommonTools.GetDeltaTime();
        }
        else if (isLoop)
            shakeCurTime = 0f;
        else
            Stop();
    }

    private void Displace(float swing)
    {
        // Works from the recorded values, so swings never add up and a swing of 0 restores them.
        // Halfway at speed 50 the swing is sin(25) × 0.5, about -0.07, which moves x by -0.33 when
        // xPositionShake is 5.
        Transform.Position = (originalPos + new Vector2(swing * xPositionShake, 0f)).WithZ(Transform.Position.Z);
        Transform.LocalScale = (originalScale + new Vector2(swing * scaleShake)).WithZ(Transform.LocalScale.Z);
    }
}
