namespace Carom.Game.Ui;

/// <summary>A widget as tall as the whole tower, which gives the tower's view its extent.</summary>
public sealed class UIExplicitBound : Behaviour
{
    private const int TowerWidth = 1138;
    private const int LevelHeight = 101;
    private const int RoofHeight = 80;
    private const float TouchZ = -0.25f;

    /// <summary>When unset, the widget on this object. Make it a child if this object has a collider, which must not be scaled.</summary>
    public Widget? fullcoverWidget;

    private Widget Cover => fullcoverWidget != null ? fullcoverWidget : fullcoverWidget = Owner.GetOrAdd<Widget>();

    public Bounds CalculateRelativeBounds(Transform root) => WidgetBounds.Relative(root, [Cover]);

    protected override void OnWake()
    {
        var height = LevelHeight * GameDB.instance.infinityTowerInfo.levelCount;
        Cover.Transform.LocalScale = new Vector3(TowerWidth, height, 1);
        Cover.Transform.LocalPosition = new Vector3(0, height / 2f, 0);
        if (Get<BoxCollider>() is not { } touchArea)
            return;
        touchArea.Size = new Vector3(TowerWidth, height + RoofHeight, 0);
        touchArea.Center = new Vector3(0, touchArea.Size.Y / 2, TouchZ);
    }
}
