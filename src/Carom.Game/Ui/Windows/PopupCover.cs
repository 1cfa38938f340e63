namespace Carom.Game.Ui;

/// <summary>
/// Sits on every popup's root, and on a screen's pane that closes by its own cross. While a popup dims the screen over
/// another popup or such a pane, the one behind hides its title ribbon and its corner close button (its
/// <see cref="CoveredPart"/>s), which would otherwise stand dimmed above and beside the front one's own; they come back
/// when the front one closes or starts to fade out, however that happens, and when the one behind goes first the front
/// one covers whatever popup is then behind it.
/// </summary>
public sealed class PopupCover : Behaviour
{
    /// <summary>The popup's own dimmer; a pane that closes by its cross has none.</summary>
    public SceneObject? dimmer;

    /// <summary>The popups that are shown, in the order they came up.</summary>
    private static readonly List<PopupCover> Shown = [];

    /// <summary>Counts the times a popup came, went or started to leave, so that each knows when to look again.</summary>
    private static int changes;

    [Transient]
    private readonly List<SceneObject> hidden = [];

    [Transient]
    private int looked = -1;

    [Transient]
    private bool leaving;

    /// <summary>The popup whose parts this one hides, if any.</summary>
    [field: Transient]
    public PopupCover? Behind { get; private set; }

    /// <summary>
    /// Starts this popup on its way out: what it hid shows again at once, and a popup opened meanwhile covers the one
    /// behind it instead.
    /// </summary>
    public void Leave()
    {
        leaving = true;
        Uncover();
        changes++;
    }

    protected override void OnActivated()
    {
        leaving = false;
        Shown.Add(this);
        changes++;
    }

    protected override void OnDeactivated()
    {
        Shown.Remove(this);
        Uncover();
        changes++;
    }

    // Looked for in the late frame, once whoever opened the popup has placed it in depth.
    protected override void OnLateFrame()
    {
        if (looked == changes)
            return;
        looked = changes;
        var behind = leaving || !Dims ? null : FindBehind();
        if (behind == Behind)
            return;
        Uncover();
        if (behind != null)
            Cover(behind);
    }

    /// <summary>A popup whose dimmer is off leaves what is behind it in plain view.</summary>
    private bool Dims => dimmer.OrNull() is { ActiveSelf: true };

    /// <summary>
    /// The shown popup drawn last before this one under the same camera: the nearest of those farther from the viewer,
    /// or at the same depth and earlier in the tree, as a popup opened before it at the same depth or one that holds it.
    /// </summary>
    private PopupCover? FindBehind()
    {
        var camera = GetInParents<Camera>();
        PopupCover? nearest = null;
        foreach (var other in Shown)
            if (other != this && !other.leaving && other.GetInParents<Camera>() == camera && DrawnBefore(other, this))
                if (nearest == null || DrawnBefore(nearest, other))
                    nearest = other;
        return nearest;
    }

    private static bool DrawnBefore(PopupCover one, PopupCover other)
    {
        var (near, far) = (other.Transform.Position.Z, one.Transform.Position.Z);
        return MathF.Abs(far - near) > TreeOrder.SameZ
            ? far > near
            : TreeOrder.Compare(one.Transform, other.Transform) < 0;
    }

    private void Cover(PopupCover behind)
    {
        Behind = behind;
        foreach (var part in behind.GetAllInChildren<CoveredPart>())
            if (part.GetInParents<PopupCover>() == behind)
            {
                hidden.Add(part.Owner);
                part.Owner.SetActive(false);
            }
    }

    private void Uncover()
    {
        foreach (var part in hidden)
            part.OrNull()?.SetActive(true);
        hidden.Clear();
        Behind = null;
    }
}
