namespace Carom.Engine.Animation;

/// <summary>
/// Plays clips on its object's tree, after the frame's callbacks and routines, and sends their events to its object.
/// Disabling it pauses; deactivating the object starts it over.
/// </summary>
[RunOrder(-100)]
public abstract class ClipDriver : Behaviour
{
    public float Speed { get; set; } = 1;

    /// <summary>Goes on while the game's time stands still.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Off for figures whose owner reads the clips' events and times them itself, so that none arrives twice.</summary>
    public bool SendsEvents { get; set; } = true;

    [field: Transient]
    private protected ClipMixer Mixer => field ??= CreateMixer();

    /// <summary>Shows the clips' present time now, instead of later in the frame.</summary>
    public void Sample() => Mixer.Pose();

    protected override void OnLateFrame()
    {
        ChooseClips();
        Mixer.Advance((UsesRealTime ? Time.RealDelta : Time.Delta) * Speed);
    }

    protected override void OnDeactivated()
    {
        if (!Owner.ActiveInHierarchy)
            Rewind();
    }

    private protected abstract void ChooseClips();

    private protected virtual void Rewind() => Mixer.Halt();

    private ClipMixer CreateMixer()
    {
        var mixer = new ClipMixer(FindJoint);
        mixer.EventReached += Deliver;
        return mixer;
    }

    private SceneJoint? FindJoint(string path)
    {
        var target = path.Length == 0 ? Transform : Transform.Find(path);
        return target == null ? null : new(target.Owner);
    }

    private void Deliver(ClipEvent reached)
    {
        if (SendsEvents)
            reached.SendTo(Owner);
    }
}
