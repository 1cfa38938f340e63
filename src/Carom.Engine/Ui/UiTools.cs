namespace Carom.Engine.Ui;

/// <summary>Builds and takes apart interface trees at run time.</summary>
public static class UiTools
{
    /// <summary>A new empty object at the parent's origin, on its layer.</summary>
    public static SceneObject AddChild(SceneObject? parent, string name = "Object") =>
        Adopt(parent, new SceneObject(name));

    /// <summary>A new widget in front of those already under the parent.</summary>
    public static T AddWidget<T>(SceneObject parent)
        where T : Widget, new()
    {
        var depth = NextDepth(parent);
        var widget = AddChild(parent, typeof(T).Name).Add<T>();
        widget.Depth = depth;
        return widget;
    }

    public static Sprite AddSprite(SceneObject parent, Atlas atlas, string spriteName)
    {
        var sprite = AddWidget<Sprite>(parent);
        (sprite.Atlas, sprite.SpriteName) = (atlas, spriteName);
        return sprite;
    }

    /// <summary>A depth in front of every widget under an object.</summary>
    public static int NextDepth(SceneObject root) =>
        root.GetAllInChildren<Widget>().Select(widget => widget.Depth).DefaultIfEmpty(-1).Max() + 1;

    /// <summary>Gives an object a box collider around its widgets, or refits the one that it has.</summary>
    public static BoxCollider AddWidgetCollider(SceneObject target)
    {
        var bounds = WidgetBounds.Relative(target.Transform);
        var collider = target.GetOrAdd<BoxCollider>();
        collider.IsTrigger = true;
        collider.Center = bounds.Center with { Z = 0 };
        collider.Size = bounds.Size with { Z = 0 };
        return collider;
    }

    /// <summary>Destroys an object and takes it from its parent at once, so that child counts are right in this frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target != null)
            target.DetachAndDestroy();
    }

    private static SceneObject Adopt(SceneObject? parent, SceneObject child)
    {
        if (parent == null)
            return child;
        var transform = child.Transform;
        if (transform.Parent != parent.Transform)
            transform.SetParent(parent.Transform, keepWorldPlace: false);
        transform.ResetLocalPlace();
        child.Layer = parent.Layer;

        // The widgets have to be seen by the same camera as the object that holds them.
        foreach (var widget in child.GetAllInChildren<Widget>(includeInactive: true))
            widget.Owner.Layer = parent.Layer;
        return child;
    }
}
