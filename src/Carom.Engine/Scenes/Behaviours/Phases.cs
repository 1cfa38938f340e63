namespace Carom.Engine.Scenes;

/// <summary>Knows which behaviours wait to start and which take part in each phase of a frame.</summary>
internal static class Phases
{
    public static readonly CallList Frame = new(Callback.Frame);
    public static readonly CallList LateFrame = new(Callback.LateFrame);
    public static readonly CallList FixedStep = new(Callback.FixedStep);

    private static readonly List<Behaviour> Starting = [];

    public static void Enlist(Behaviour behaviour)
    {
        if (behaviour.IsWaitingToStart)
        {
            Starting.Add(behaviour);
            return;
        }
        Frame.Add(behaviour);
        LateFrame.Add(behaviour);
        FixedStep.Add(behaviour);
    }

    /// <summary>Starts everything that waits, and whatever those starts create.</summary>
    public static void StartNewcomers()
    {
        while (Starting.Count > 0)
        {
            using var batch = ScratchList<Behaviour>.Rent();
            batch.Items.AddRange(Starting);
            Starting.Clear();
            BehaviourTraits.SortByRunOrder(batch.Items);
            foreach (var behaviour in batch.Items)
                if (behaviour.IsWaitingToStart)
                    behaviour.RunStart();
        }
    }

    /// <summary>Tells the behaviours of all active objects about an application event.</summary>
    public static void Announce(Callback callback, bool state = false)
    {
        foreach (var behaviour in SceneObject.FindAll<Behaviour>())
            if (!behaviour.IsDestroyed)
                behaviour.Run(callback, state);
    }

    public static void Reset()
    {
        Starting.Clear();
        Frame.Clear();
        LateFrame.Clear();
        FixedStep.Clear();
    }
}
