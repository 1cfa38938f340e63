namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>The camera of the first interface root, under which popups are created; null when there is none.</summary>
    public static Camera? UiCamera =>
        (UiRoot.All is [var root, ..] ? root : FindObectFromActiveScene<UiRoot>()).OrNull()?.GetInChildren<Camera>();

    /// <summary>The object of <see cref="UiCamera"/>, unless a parent is given.</summary>
    public static SceneObject? PopupParent(Transform? parent = null) =>
        parent != null ? parent.Owner : UiCamera.OrNull()?.Owner;

    /// <summary>
    /// Clones a popup under <see cref="UiCamera"/>, <paramref name="lift"/> nearer than the parent, or than the camera
    /// when there is no parent.
    /// </summary>
    public static T AddPopupInFront<T>(string templatePath, Transform? parent, float lift)
        where T : Component
    {
        var camera = PopupParent()!;
        var popup = AddChild<T>(camera, templatePath, applyChildTransfrom: true);
        popup.Transform.LocalPosition = camera.Transform.LocalPosition with
        {
            Z = (parent.OrNull() ?? camera.Transform).LocalPosition.Z - lift,
        };
        return popup;
    }

    /// <summary>Gives a label a text that a change of language leaves alone.</summary>
    public static void SetFixedText(Label label, string text)
    {
        label.Get<Localize>().OrNull()?.Enabled = false;
        label.Text = text;
    }

    /// <summary>Where a grid of one row has to stand for its cells to be centred.</summary>
    public static Vector3 GridCenterAlignLocalPos(Grid grid) =>
        grid.Transform.LocalPosition.WithX(grid.CellWidth * (1 - grid.Transform.ChildCount) / 2);

    public static void TweenReplay(Tween tween, bool foward = true)
    {
        tween.Play(foward);
        tween.Reset();
        tween.Enabled = true;
    }

    /// <summary>The box around the widgets on and under <paramref name="child"/>, in the space of <paramref name="root"/>.</summary>
    public static Bounds CalculateRelativeWidgetBounds(
        Transform root,
        Transform child,
        bool includeHideObject = false
    ) => WidgetBounds.Relative(root, child, includeHideObject);

    /// <summary>The size of the widgets on and under an object, in its parent's units.</summary>
    public static Vector3 GetSize(SceneObject target) =>
        CalculateRelativeWidgetBounds(target.Transform, target.Transform).Size * target.Transform.LocalScale;

    public static Vector3 GetLabelTextPixelScale(Label label) => GetSize(label.Owner);

    /// <summary>Keeps a label that has shrunk its text centred on the line at <paramref name="y"/>.</summary>
    public static void CenterYPosForShrinkToFitLabel(Label label, float y) =>
        label.Transform.LocalPosition = label.Transform.LocalPosition.WithY(
            y - Math.Max(0, (label.LineHeight - label.Size.Y) / 2)
        );

    /// <summary>The screen in interface units. X and Y are its left and <em>top</em> edges.</summary>
    public static Rect GetUIScreenRect()
    {
        var size = Screen.Size * (UiRoot.All is [var root, ..] ? root.PixelSizeAdjustment : 1);
        return new Rect(-size.X / 2, size.Y / 2, size.X, size.Y);
    }

    /// <summary>Moves a box into a boundary. Both are given by their top left corner and their size.</summary>
    public static Vector2 GetBoundInnerPosition(
        Vector2 boundPosition,
        Vector2 boundSize,
        Vector2 position,
        Vector2 size
    ) =>
        new(
            Scalar.Clamp(position.X, boundPosition.X, boundPosition.X + boundSize.X - size.X),
            Scalar.Clamp(position.Y, boundPosition.Y - boundSize.Y + size.Y, boundPosition.Y)
        );

    public static Vector2 GetUIScreenInnerPosition(Vector2 position, Vector2 size)
    {
        var screen = GetUIScreenRect();
        return GetBoundInnerPosition(new(screen.X, screen.Y), screen.Size, position, size);
    }

    /// <summary>Where the pointer is in the interface's world, held to the camera's picture.</summary>
    public static Vector3 GetCursorPosition()
    {
        var camera = UiCamera!;
        // Measured in the camera's own band, not the whole window, so that the point stays under the pointer where
        // the picture is letterboxed, as in a window of 1024 by 768.
        var viewport = camera.ScreenToViewport(Mouse.Position.WithZ(0)).XY();
        return camera.ViewportToWorld(Vector2.Clamp(viewport, Vector2.Zero, Vector2.One).WithZ(0));
    }

    /// <summary>The point of the interface that lies over a point of the game's world.</summary>
    public static Vector3 WorldPosToUiPos(Camera gameCamera, Camera uiCamera, Vector3 worldPosition) =>
        uiCamera.ViewportToWorld(gameCamera.WorldToViewport(worldPosition));
}
