namespace Carom.Game.Battle;

/// <summary>Acts each time its object has moved a set distance.</summary>
public abstract class DistanceIntervalEffect : Behaviour
{
    public float interval;
    public Vector3 lastPos;

    public abstract void Do();

    protected override void OnStarted() => lastPos = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (Vector3.Distance(lastPos, Transform.LocalPosition) <= interval)
            return;
        lastPos = Transform.LocalPosition;
        Do();
    }
}
