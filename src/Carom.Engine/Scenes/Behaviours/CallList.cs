namespace Carom.Engine.Scenes;

/// <summary>The running behaviours that handle one per-frame callback, in run order.</summary>
internal sealed class CallList(Callback callback)
{
    private readonly List<Behaviour> members = [];
    private bool hasNewcomers;

    public void Add(Behaviour behaviour)
    {
        if (!behaviour.Traits.Handles(callback) || (behaviour.Listed & callback) != 0)
            return;
        behaviour.Listed |= callback;
        members.Add(behaviour);
        hasNewcomers = true;
    }

    /// <summary>Calls every member and drops those that have stopped. Newcomers wait for the next pass.</summary>
    public void Run()
    {
        if (hasNewcomers)
            BehaviourTraits.SortByRunOrder(members);
        hasNewcomers = false;

        int count = members.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var member = members[i];
            if (!member.IsRunning)
            {
                member.Listed &= ~callback;
                continue;
            }
            if (kept != i)
                members[kept] = member;
            kept++;
            member.Run(callback);
        }
        members.RemoveRange(kept, count - kept);
    }

    public void Clear() => members.Clear();
}
