/*
 * Records engine callbacks so that tests can compare their order across objects as one string. All
 * probes write to the same static Trace, and Take empties it as it reads, so a second Take returns
 * only what came after the first.
 */
namespace Carom.Engine.Tests.Scenes;

/// <summary>Writes each callback into a shared trace, as "name.callback".</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Trace = [];

    public Action? Waking;
    public Action? Stepping;

    public static string Take()
    {
        string text = string.Join(' ', Trace);
        Trace.Clear();
        return text;
    }

    protected override void OnWake()
    {
        Note("wake");
        Waking?.Invoke();
    }

    protected override void OnActivated() => Note("on");

    protected override void OnStarted() => Note("start");

    protected override void OnFrame()
    {
        // Runs before "frame" is noted, so whatever the action traces comes ahead of this frame's
        // own entry; Waking runs after its "wake".
        Stepping?.Invoke();
        Note("frame");
    }

    protected override void OnDeactivated() => Note("off");

    protected override void OnTeardown() => Note("teardown");

    private void Note(string callback) => Trace.Add($"{Name}.{callback}");
}
