namespace Carom.Game.Modes;

/// <summary>
/// Replays the timed events of a boss model's motions against the boss's own frame clock, and hands them to the boss.
/// The events of a looping motion come in its first pass only.
/// </summary>
public sealed class AnimationEventTrigger
{
    public readonly Dictionary<string, Motiondata> eventlist = [];

    public string? currentstate { get; private set; }
    public float currentupdatetime { get; private set; }
    public BigBoss? parent { get; private set; }

    public void Init(ClipPlayer animation, BigBoss boss)
    {
        parent = boss;
        foreach (var clip in animation.Clips)
        {
            var motion = new Motiondata();
            motion.Init(clip);
            CommonTools.Log("Add Motion Event : " + clip.Name);
            eventlist[clip.Name] = motion;
        }
    }

    public void ChangeMotion(string motion)
    {
        currentupdatetime = 0;
        CommonTools.Log($"ChangeMotion : {currentstate} --> {motion}");
        currentstate = motion;
    }

    public void Update(float dt)
    {
        if (currentstate is null || !eventlist.TryGetValue(currentstate, out var motion))
            return;
        string playing = currentstate;
        foreach (var call in motion.eventlist)
        {
            // An event that plays another motion ends this one's: going on would replay its early events at the new
            // motion's time, and the frame's step would then skip the new motion's first events.
            if (parent == null || playing != currentstate)
                break;
            if (call.time < currentupdatetime || call.time >= currentupdatetime + dt)
                continue;
            if (call.functionname == nameof(BigBoss.DoAnimationSound))
                parent.DoAnimationSound(call.param);
            else if (call.functionname == nameof(BigBoss.DoAnimationEvent))
                parent.DoAnimationEvent(call.param);
        }
        if (playing == currentstate)
            currentupdatetime += dt;
    }
}
