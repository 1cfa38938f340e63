namespace Carom.Engine.Animation;

/// <summary>
/// The states that an <see cref="Animator"/> goes through, each a clip under the clip's name, and the ways between
/// them. Layers run side by side, and each starts in the first state given for it.
/// </summary>
[SharedByClones]
public sealed class StateMachine
{
    private readonly Dictionary<string, (AnimationClip Clip, int Layer)> states = [];
    private readonly List<Transition> transitions = [];
    private readonly SortedDictionary<int, string> entries = [];

    public StateMachine(params ReadOnlySpan<AnimationClip> clips)
    {
        foreach (var clip in clips)
            State(clip);
    }

    internal IEnumerable<KeyValuePair<int, string>> Entries => entries;
    internal List<Transition> Transitions => transitions;

    /// <summary>The clips of the states, in the order they were added.</summary>
    public IReadOnlyList<AnimationClip> Clips => [.. states.Values.Select(state => state.Clip)];

    public StateMachine State(AnimationClip clip, int layer = 0)
    {
        states.Add(clip.Name, (clip, layer));
        entries.TryAdd(layer, clip.Name);
        return this;
    }

    /// <summary>Goes on to another state when a clip has played through.</summary>
    public StateMachine After(string from, string to, float fade = 0) => Add(from, to, null, true, fade);

    /// <summary>Changes state on a trigger, or while a bool has a value; from any state unless one is named.</summary>
    public StateMachine When(string parameter, string to, string? from = null, bool value = true, float fade = 0) =>
        Add(from, to, parameter, value, fade);

    internal (AnimationClip Clip, int Layer)? Find(string name) =>
        states.TryGetValue(name, out var state) ? state : null;

    private StateMachine Add(string? from, string to, string? parameter, bool value, float fade)
    {
        var (clip, layer) = states[to];
        transitions.Add(new(from is null ? null : states[from].Clip, clip, layer, parameter, value, fade));
        return this;
    }

    internal readonly record struct Transition(
        AnimationClip? From,
        AnimationClip To,
        int Layer,
        string? Parameter,
        bool Value,
        float Fade
    );
}
