/*
 * Checks that a routine can wait for work that runs beside the game loop, and that an exception in
 * such work reaches the caller unchanged. The loop moves when a test calls GameLoop.Step, while
 * the work ends in its own time, so the tests hold it with an event or poll for its end.
 */
namespace Carom.Engine.Tests.Routines;

public sealed class BackgroundWorkTests : EngineTest
{
    [Fact]
    public void ARoutineGoesOnOnTheFrameAfterTheWorkEndsAndTheCountFollowsIt()
    {
        using var release = new ManualResetEventSlim();
        var work = BackgroundWork.Start(release.Wait);
        var host = new SceneObject().Add<Host>();
        var routine = host.StartRoutine(Await(work));

        GameLoop.Step(0.02);
        Assert.Equal((false, false, 1), (routine.IsDone, work.Wait(TimeSpan.Zero), BackgroundWork.Running));

        release.Set();
        Assert.True(work.Wait(TimeSpan.MaxValue));
        // Polled because nothing here orders the fall of the count before the return of Wait; the
        // minute merely bounds a hang.
        Assert.True(SpinWait.SpinUntil(() => BackgroundWork.Running == 0, TimeSpan.FromMinutes(1)));
        GameLoop.Step(0.02);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void WhatTheWorkThrewIsThrownAsItWas()
    {
        var work = BackgroundWork.Start(() => throw new FormatException("bad row"));
        Assert.True(SpinWait.SpinUntil(() => work.IsDone, TimeSpan.FromMinutes(1)));

        Assert.Equal("bad row", Assert.Throws<FormatException>(work.ThrowIfFailed).Message);
        Assert.Equal(0, BackgroundWork.Running);
    }

    private sealed class Host : Behaviour;

    private static IEnumerator Await(BackgroundWork work)
    {
        yield return work;
    }
}
