namespace Carom.Engine.Hosting;

/// <summary>One frame of the engine, from top to bottom. A window and a test step it alike.</summary>
public static class GameLoop
{
    /// <param name="seconds">Real time since the previous frame.</param>
    /// <param name="draw">Draws the finished frame; without it nothing is drawn.</param>
    /// <param name="shows">
    /// Asked once the frame's work is done, before its picture: whether to draw it. Without it, a frame with
    /// <paramref name="draw"/> is always drawn.
    /// </param>
    public static void Step(double seconds, Action? draw = null, Func<bool>? shows = null)
    {
        FrameCounters.BeginFrame();
        Time.BeginFrame(seconds);
        InputFeed.BeginFrame();
        ImmediateGui.BeginFrame();
        AudioMixer.Advance(Time.RealDelta);
        SceneLoader.ProcessRequests();
        Phases.StartNewcomers();

        while (Time.NextFixedStep())
            FixedStep();

        Phases.Frame.Run();
        DelayedCall.RunDue();
        RoutineScheduler.Resume(WaitKind.Frame);
        Phases.StartNewcomers();

        Phases.LateFrame.Run();
        Phases.StartNewcomers();
        RoutineScheduler.Resume(WaitKind.BeforePicture);
        Phases.StartNewcomers();
        Reaper.Collect();

        if (draw != null && (shows?.Invoke() ?? true))
        {
            FrameCounters.BeginPicture();
            draw();
            FrameCounters.EndPicture();
        }
        RoutineScheduler.Resume(WaitKind.EndOfFrame);
        Reaper.Collect();
        SceneSettling.Watch();
        FrameCounters.EndFrame();
    }

    /// <summary>Destroys every object and rewinds the clocks, as if nothing had run.</summary>
    public static void Reset()
    {
        SceneLoader.Reset();
        Reaper.Reset();
        Phases.Reset();
        RoutineScheduler.Reset();
        DelayedCall.Reset();
        LayerMatrix.Reset();
        AudioMixer.Reset();
        InputFeed.Reset();
        EventCamera.Reset();
        Time.Reset();
        SceneSettling.Reset();
        ImmediateGui.BeginFrame();
    }

    private static void FixedStep()
    {
        Phases.FixedStep.Run();
        PhysicsWorld.Step(Time.FixedDelta);
        RoutineScheduler.Resume(WaitKind.FixedStep);
        Phases.StartNewcomers();
    }
}
