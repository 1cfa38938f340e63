/*
 * Resets the engine around each test and collects the errors logged meanwhile. The catalog, loop
 * and log are static, so tests must not run in parallel.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Carom.Engine.Tests;

/// <summary>Gives each test an empty world and a stepped clock. An error that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const double FrameLength = 1.0 / 50.0;

    private readonly List<string> errors = [];

    protected EngineTest()
    {
        Catalog.Register(typeof(EngineTest).Assembly);
        Resources.Mount(null);
        GameLoop.Reset();
        Log.Written += Record;
    }

    public void Dispose()
    {
        // The reset comes before the handler is removed, so errors logged by it count too. The
        // assertion comes last, so a failure cannot leave the handler attached.
        GameLoop.Reset();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            GameLoop.Step(FrameLength);
    }

    /// <summary>
    /// Hands over the errors so far and forgets them, for tests that expect some.
    /// </summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }
}
