namespace Carom.Game.DevTools;

/// <summary>
/// A developer's label of the frame rate, the loaded map and the scene being loaded, in a corner over every screen.
/// The game never shows it: the desktop's "--fps" switch places it and switches it on.
/// </summary>
public sealed partial class FpsHUD : Behaviour
{
    public const string TemplatePath = "Prefabs/DevTools/FpsHUD";

    private const float SlowRate = 10;
    private const float FairRate = 30;

    private static FpsHUD? placed;
    private static bool shown;

    public float updateInterval = 0.5f;

    [Transient]
    private Label label = null!;
    private float accum;
    private int frames;
    private float timeleft;

    /// <summary>Whether the placed label shows.</summary>
    public static bool Shown
    {
        get => shown;
        set
        {
            shown = value;
            if (placed != null)
                placed.Owner.SetActive(value);
        }
    }

    /// <summary>Puts the label over every screen for the rest of the run, once, and switches it on.</summary>
    public static FpsHUD Place()
    {
        if (placed == null)
        {
            var overlay = Resources.Require<SceneObject>(TemplatePath).Clone();
            overlay.Persist();
            placed = overlay.GetInChildren<FpsHUD>(includeInactive: true)!;
        }
        Shown = true;
        return placed;
    }

    protected override void OnStarted()
    {
        label = Get<Label>()!;
        timeleft = updateInterval;

        // It switches itself off unless a developer has switched it on.
        Owner.SetActive(shown);
    }

    protected override void OnFrame()
    {
        float delta = CommonTools.GetDeltaTime();
        timeleft -= delta;

        // A frame that took no time, as when the game is paused, would make the rate infinite.
        if (delta > 0)
        {
            accum += Time.Scale / delta;
            frames++;
        }
        if (timeleft > 0)
            return;

        float fps = frames > 0 ? accum / frames : 0;
        if (SceneMgr.Exists)
            label.Text = string.Format(
                "{0:F2} FPS / {1} / {2}",
                fps,
                SceneMgr.instance.loadedmapname,
                SceneMgr.instance.loadTargetLevel
            );
        label.Color =
            fps < SlowRate ? Theme.Danger
            : fps < FairRate ? Theme.Light
            : Theme.Good;
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }

    protected override void OnTeardown()
    {
        if (placed == this)
            placed = null;
    }
}
