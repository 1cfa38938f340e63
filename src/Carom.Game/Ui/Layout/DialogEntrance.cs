namespace Carom.Game.Ui;

/// <summary>Fades a dialog in and lets it grow into place each time it is shown.</summary>
public sealed class DialogEntrance : RenderGroup
{
    private const float Seconds = 0.14f;
    private const float StartScale = 0.9f;

    [Transient]
    private float progress;

    [Transient]
    private Vector3? restScale;

    /// <summary>Counts the times a dialog has come up, so that what must stay clear of dialogs sees a new one.</summary>
    public static int Openings { get; private set; }

    protected override float GroupAlpha => progress;

    protected override void OnActivated() => Openings++;

    protected override void OnLateFrame()
    {
        if (progress >= 1)
            return;
        restScale ??= Transform.LocalScale;
        progress = MathF.Min(1, progress + Time.RealDelta / Seconds);
        var factor = Scalar.Lerp(StartScale, 1, Easing.EaseOut.Apply(progress));
        Transform.LocalScale = restScale.Value * new Vector3(factor, factor, 1);
    }

    protected override void OnDeactivated()
    {
        if (restScale is { } scale && progress < 1)
            Transform.LocalScale = scale;
        (progress, restScale) = (0, null);
    }
}
