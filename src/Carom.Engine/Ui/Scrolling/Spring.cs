/*
 * Each frame closes part of the gap between the object's local position and the target, in real
 * time, through Springs.Lerp. A subclass's MoveTo applies each step. Begin reuses the object's
 * spring of that type, so a new call redirects a running one and drops its callback.
 */
namespace Carom.Engine.Ui;

/// <summary>Eases its object's local position towards a target, then switches itself off.</summary>
public abstract class Spring : RealTimeBehaviour
{
    private const float ArrivalShare = 0.005f;
    private const float MinArrivalDistance = 0.00001f;

    public Vector3 Target;
    public float Strength = 10;
    public Action? OnFinished;

    private float arrivalDistance;

    protected static T Begin<T>(SceneObject owner, Vector3 target, float strength)
        where T : Spring, new()
    {
        var spring = owner.GetOrAdd<T>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.arrivalDistance = 0;
        spring.Enabled = true;
        return spring;
    }

    protected abstract void MoveTo(Vector3 localPosition);

    protected override void OnFrame()
    {
        var before = Transform.LocalPosition;
        // Zero means not yet measured, so the first frame sets the tolerance: 200 units away stops
        // within 1. The minimum keeps it above zero.
        if (arrivalDistance == 0)
            arrivalDistance = MathF.Max(Vector3.Distance(before, Target) * ArrivalShare, MinArrivalDistance);

        var delta = MeasureRealDelta();
        var after = Springs.Lerp(before, Target, Strength, delta);
        // A step too small to change the float position would otherwise keep the spring running.
        var stalled = delta > 0 && after == before;
        if (!stalled && Vector3.Distance(after, Target) > arrivalDistance)
        {
            MoveTo(after);
            return;
        }

        MoveTo(Target);
        arrivalDistance = 0;
        // Off before the callback, which may begin the spring again.
        Enabled = false;
        OnFinished?.Invoke();
    }
}
