namespace Carom.Engine.Routines;

/// <summary>Resumes suspended routines, in the order they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Suspended = [];

    /// <summary>Counts the calls of <see cref="Resume"/>, so that a wait never ends in the pass that began it.</summary>
    public static long Pass { get; private set; }

    public static void Start(Routine routine)
    {
        routine.Resume();
        if (!routine.IsDone)
            Suspended.Add(routine);
    }

    public static void Resume(WaitKind phase)
    {
        Pass++;
        for (int i = 0; i < Suspended.Count; i++)
            if (Suspended[i] is { IsDone: false } routine && routine.IsDue(phase))
                routine.Resume();
        Suspended.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => Suspended.Clear();
}
