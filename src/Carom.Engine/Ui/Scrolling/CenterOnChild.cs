/*
 * Picks the active child nearest the clip centre and starts a spring on the scroll view that
 * brings it there. This runs at start and whenever the view reports a finished drag; CenterOn can
 * also be called directly for a chosen child.
 */
namespace Carom.Engine.Ui;

/// <summary>After each drag, springs the scroll view around it so that the nearest of its children is centred.</summary>
public class CenterOnChild : Behaviour
{
    private const float MomentumLookAhead = 0.1f;

    public float springStrength = 8;
    public Action? OnFinished;

    [Transient]
    private ScrollView? view;

    public SceneObject? CenteredObject { get; private set; }

    public void Recenter()
    {
        if (!FindView(out var scroll))
            return;
        // Aims against the momentum, at content that is still on its way to the centre: with a
        // momentumAmount of 35, the aim shifts by 3.5 times the momentum.
        var aim =
            scroll.Transform.TransformPoint(new Vector3(scroll.panel.ClipCenter, 0))
            - scroll.currentMomentum * (scroll.momentumAmount * MomentumLookAhead);
        var nearest = Transform
            .Where(child => child.Owner.ActiveSelf)
            .MinBy(child => Vector2.DistanceSquared(child.Position.AsVector2(), aim.AsVector2()));
        if (nearest != null)
            CenterOn(nearest);
    }

    public void CenterOn(Transform child)
    {
        if (!FindView(out var scroll))
            return;
        CenteredObject = child.Owner;
        // Momentum left over would go on moving the content while the spring pulls it.
        scroll.currentMomentum = Vector3.Zero;
        var offset = scroll.Transform.InverseTransformPoint(child.Position).AsVector2() - scroll.panel.ClipCenter;
        // An axis with zero scale does not scroll, so its offset is dropped.
        var free = new Vector3(scroll.scale.X == 0 ? 0 : offset.X, scroll.scale.Y == 0 ? 0 : offset.Y, 0);
        SpringPanel.Begin(scroll.Owner, scroll.Transform.LocalPosition - free, springStrength).OnFinished = OnFinished;
    }

    protected override void OnStarted() => Recenter();

    private bool FindView(out ScrollView found)
    {
        // The handler is added only when a view is newly found, so repeated calls do not subscribe
        // twice.
        if (view == null && Owner.GetInParents<ScrollView>() is { } around)
        {
            view = around;
            view.onDragFinished += OnDragFinished;
        }
        found = view!;
        return view != null;
    }

    private void OnDragFinished()
    {
        if (IsActiveAndEnabled)
            Recenter();
    }
}
