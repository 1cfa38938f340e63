namespace Carom.Engine.Rendering;

/// <summary>A colour laid over the whole screen, on real time. A new fade replaces the running one; a fade ends with its scene.</summary>
public sealed class ScreenFade : Behaviour
{
    private static ScreenFade? current;

    private Color color;
    private bool clearing;
    private bool holds;
    private float duration;
    private float elapsed;
    private Action? finished;

    /// <summary>What covers the screen now; transparent when there is no fade.</summary>
    public static Color Overlay => current == null ? default : current.Shade;

    private float Progress => duration > 0 ? Math.Min(elapsed / duration, 1) : 1;

    private Color Shade => color.WithAlpha(color.A * (clearing ? 1 - Progress : Progress));

    /// <summary>Goes from clear to a colour, and stays there if told to hold.</summary>
    public static void To(Color color, float seconds, bool hold = false, Action? finished = null) =>
        Begin(color, seconds, finished).holds = hold;

    /// <summary>Goes from a colour to clear.</summary>
    public static void From(Color color, float seconds, Action? finished = null) =>
        Begin(color, seconds, finished).clearing = true;

    /// <summary>Removes the fade without calling back.</summary>
    public static void Clear()
    {
        if (current != null)
        {
            current.Enabled = false;
            current.Owner.Destroy();
        }
        current = null;
    }

    protected override void OnFrame()
    {
        elapsed += Time.RealDelta;
        if (Progress < 1)
            return;
        Enabled = false;
        if (!holds)
            Clear();
        finished?.Invoke();
    }

    private static ScreenFade Begin(Color color, float seconds, Action? finished)
    {
        Clear();
        current = new SceneObject(nameof(ScreenFade)).Add<ScreenFade>();
        (current.color, current.duration, current.finished) = (color, seconds, finished);
        return current;
    }
}
