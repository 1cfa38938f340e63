namespace Carom.Game.Ui;

/// <summary>A scroll view that counts hidden widgets too, and reports its moves so that a background can follow.</summary>
public sealed class UIDraggablePanelEx : ScrollView
{
    public OnSyncBgScroll? onSyncBgScroll;

    public delegate void OnSyncBgScroll(Vector3 relative);

    protected override Vector3 RestrictedAxes => Vector3.One;

    public override void MoveRelative(Vector3 offset)
    {
        base.MoveRelative(offset);
        onSyncBgScroll?.Invoke(offset);
    }

    // It measures again whenever its content changes, as the other views do, so rows added later scroll at once.
    protected override Bounds MeasureContent() =>
        CommonTools.CalculateRelativeWidgetBounds(Transform, Transform, includeHideObject: true);

    // Only a release counts as the end of a drag.
    protected override void OnMomentumSpent() { }
}
