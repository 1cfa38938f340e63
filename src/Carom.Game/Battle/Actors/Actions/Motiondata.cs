namespace Carom.Game.Battle;

/// <summary>The length and the timed calls of one animation clip.</summary>
public sealed class Motiondata
{
    public readonly List<MotionEvent> eventlist = [];
    public float motionlength;

    public void Init(AnimationClip clip)
    {
        motionlength = clip.Length;
        eventlist.AddRange(
            clip.Events.Select(call => new MotionEvent(call.Time, call.Method, call.Argument?.ToString() ?? ""))
        );
    }
}
