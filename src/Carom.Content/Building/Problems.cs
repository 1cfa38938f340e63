using System.Collections.Concurrent;

namespace Carom.Content.Building;

/// <summary>Collects what is wrong, from any thread, so that one build shows all of it.</summary>
internal sealed class Problems
{
    private readonly ConcurrentQueue<Problem> found = new();

    public bool Any => !found.IsEmpty;

    public void Add(Problem problem) => found.Enqueue(problem);

    /// <summary>Runs one piece of work and notes the problem that ends it, if one does.</summary>
    public void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException failure)
        {
            Add(failure.Problem);
        }
    }

    public IReadOnlyList<Problem> InFileOrder() =>
        [.. found.Distinct().OrderBy(problem => problem.File, StringComparer.Ordinal).ThenBy(problem => problem.Row)];
}
