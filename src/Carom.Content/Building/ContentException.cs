namespace Carom.Content.Building;

/// <summary>A problem that ends the work on one source; the build reports it and goes on with the others.</summary>
internal sealed class ContentException(Problem problem) : Exception(problem.ToString())
{
    public ContentException(string file, int row, string message)
        : this(new Problem(file, row, null, message)) { }

    public Problem Problem => problem;
}
