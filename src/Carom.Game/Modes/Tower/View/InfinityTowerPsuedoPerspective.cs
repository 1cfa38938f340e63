namespace Carom.Game.Modes;

/// <summary>
/// A decorative layer inside the tower's strip that moves at its own rate as the strip scrolls: it adds a share of the
/// strip's movement to its own, which reads as depth.
/// </summary>
public sealed class InfinityTowerPsuedoPerspective : Behaviour
{
    public Vector3 scale;

    [Transient]
    private Transform? rootCachedXform;

    [Transient]
    private Vector3 origin;

    [Transient]
    private Vector3 cachedRootPosition = new(float.NaN);

    public UIDraggablePanel_ExplictBound? root { get; private set; }

    /// <summary>Offered to the strip's scroll notification: recomputes in the next frame.</summary>
    public void OnUpdateScrollBar(Vector2 bmin, Vector2 bmax) => StartRoutine(RecomputeNextFrame());

    protected override void OnWake()
    {
        origin = Transform.LocalPosition;
        root = Owner.GetInParents<UIDraggablePanel_ExplictBound>();
        rootCachedXform = root.OrNull()?.Transform;
        cachedRootPosition = new Vector3(float.NaN);
        Recompute();
    }

    protected override void OnFrame() => Recompute();

    private IEnumerator RecomputeNextFrame()
    {
        yield return null;
        Recompute();
    }

    private void Recompute()
    {
        if (rootCachedXform == null)
            return;
        var position = rootCachedXform.LocalPosition;
        if (Near(position, cachedRootPosition))
            return;
        cachedRootPosition = position;
        Transform.LocalPosition = origin + position * scale;
    }

    private static bool Near(Vector3 a, Vector3 b) =>
        Scalar.Approximately(a.X, b.X) && Scalar.Approximately(a.Y, b.Y) && Scalar.Approximately(a.Z, b.Z);
}
