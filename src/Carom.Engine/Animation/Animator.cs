namespace Carom.Engine.Animation;

/// <summary>Runs a <see cref="StateMachine"/> on its object's tree.</summary>
public sealed class Animator : ClipDriver
{
    [Transient]
    private readonly HashSet<string> triggers = [],
        raisedBools = [];

    public StateMachine Machine
    {
        get;
        set
        {
            field = value;
            Rewind();
            if (IsActiveAndEnabled)
                EnterLayers();
        }
    } = new();

    /// <summary>The state of the first layer: its clip, length and normalised time.</summary>
    public Playback? Current => Mixer[0];

    /// <summary>Goes to a state. Without a time, a state that is already running is left to run.</summary>
    public void Play(string state, float? normalizedTime = null)
    {
        if (Machine.Find(state) is not var (clip, layer))
            Log.Warning($"{Transform.Path} has no state named '{state}'.");
        else if (normalizedTime.HasValue || Mixer[layer] is not { IsFinished: false } current || current.Clip != clip)
            Mixer.Play(layer, clip, clip.Loops).NormalizedTime = normalizedTime ?? 0;
    }

    /// <summary>Moves the current state of every layer to a time, skipping the events on the way.</summary>
    public void Seek(float normalizedTime)
    {
        for (int layer = 0; layer < Mixer.TrackCount; layer++)
            Mixer[layer]?.NormalizedTime = normalizedTime;
    }

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetBool(string name) => raisedBools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            raisedBools.Add(name);
        else
            raisedBools.Remove(name);
    }

    protected override void OnActivated() => EnterLayers();

    private protected override void ChooseClips()
    {
        int changedLayers = 0;
        foreach (var way in Machine.Transitions)
        {
            if ((changedLayers & (1 << way.Layer)) != 0 || Mixer[way.Layer] is not { } current || !Take(way, current))
                continue;
            Mixer.Play(way.Layer, way.To, way.To.Loops, way.Fade);
            changedLayers |= 1 << way.Layer;
        }
    }

    private protected override void Rewind()
    {
        triggers.Clear();
        raisedBools.Clear();
        base.Rewind();
    }

    private void EnterLayers()
    {
        foreach (var (layer, state) in Machine.Entries)
        {
            if (Mixer[layer] == null)
                Play(state);
        }
    }

    private bool Take(StateMachine.Transition way, Playback current)
    {
        if (way.From != null && way.From != current.Clip)
            return false;
        if (way.Parameter is null)
            return current.NormalizedTime >= 1;
        return (way.Value && triggers.Remove(way.Parameter))
            || (GetBool(way.Parameter) == way.Value && way.To != current.Clip);
    }
}
