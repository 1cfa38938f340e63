/*
 * Checks that failures nobody catches reach the log as errors. Each test installs the fault log,
 * causes a failure and takes the errors, which would otherwise fail the test when the base class
 * disposes it.
 */
using System.Runtime.CompilerServices;

namespace Carom.Engine.Tests.Hosting;

public sealed class FaultLogTests : EngineTest
{
    [Fact]
    public void AnUnhandledExceptionIsLoggedWithItsThreadAndTheProgramsState()
    {
        FaultLog.Install(() => "[scene]\nWarMain");
        // The handler is called directly, since an exception really left unhandled would end the
        // test process. The named thread shows whose name is logged.
        var worker = new Thread(() =>
            FaultLog.OnUnhandled(null, new UnhandledExceptionEventArgs(new InvalidOperationException("lost"), true))
        )
        {
            Name = "Raid clock",
        };
        worker.Start();
        worker.Join();

        var errors = TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("Unhandled exception on thread \"Raid clock\"; the process ends:", errors[0]);
        Assert.Contains("InvalidOperationException: lost", errors[0]);
        Assert.Equal("[scene]\nWarMain", errors[1]);
    }

    [Fact]
    public void AFaultedTaskThatNobodyWaitedForIsLoggedWhenItIsCollected()
    {
        FaultLog.Install();
        LeaveAFaultedTask();
        GC.Collect();
        // An unobserved task failure is reported from a finalizer, so the collection must be
        // followed by a wait for those.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var errors = TakeErrors();
        Assert.Contains(
            errors,
            line =>
                line.StartsWith("A task failed and nobody waited for it:", StringComparison.Ordinal)
                && line.Contains("forgotten")
        );
    }

    /// <summary>
    /// Kept out of line so that no reference to the task lingers in the caller and stops its
    /// collection. The continuation waits for the task without looking at its exception, which
    /// would mark it as observed.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveAFaultedTask() =>
        Task.Run(() => throw new InvalidOperationException("forgotten")).ContinueWith(_ => { }).Wait();
}
