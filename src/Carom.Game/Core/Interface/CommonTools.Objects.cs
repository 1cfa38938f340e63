namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Clones a template under a parent, onto the parent's layer.</summary>
    /// <param name="applyChildTransfrom">Whether it takes the template's local place rather than the parent's origin.</param>
    public static SceneObject AddChild(SceneObject? parent, SceneObject template, bool applyChildTransfrom = false)
    {
        var child = template.Clone(parent.OrNull()?.Transform);
        if (parent != null)
            child.Layer = parent.Layer;
        if (!applyChildTransfrom)
            child.Transform.ResetLocalPlace();
        return child;
    }

    public static SceneObject AddChild(
        SceneObject? parent,
        SceneObject template,
        Vector3 localPosition,
        bool applyChildTransfrom = false
    )
    {
        var child = AddChild(parent, template, applyChildTransfrom);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Clones a built-in template under a parent and returns its <typeparamref name="T"/>.</summary>
    public static T AddChild<T>(SceneObject? parent, string templatePath, bool applyChildTransfrom = false)
        where T : Component =>
        AddChild(parent, Resources.Require<SceneObject>(templatePath), applyChildTransfrom).Get<T>()!;

    /// <summary>Clones a built-in template as a manager: named "@" and its class name, and outliving scenes.</summary>
    public static T CreatePersistent<T>(string templatePath)
        where T : Component
    {
        var manager = Resources.Require<T>(templatePath).Clone();
        manager.Owner.Name = "@" + typeof(T).Name;
        manager.Owner.Persist();
        return manager;
    }

    /// <summary>Moves a child to another parent and its layer, keeping its local position and scale.</summary>
    public static SceneObject SetParent(SceneObject parent, SceneObject child)
    {
        var place = child.Transform;
        var (position, scale) = (place.LocalPosition, place.LocalScale);
        place.SetParent(parent.Transform);
        (place.LocalPosition, place.LocalScale) = (position, scale);
        child.Layer = parent.Layer;
        return child;
    }

    /// <summary>The scale that undoes the scales of a transform and all its ancestors.</summary>
    public static Vector3 GetParentScale(Transform? transform) =>
        transform == null ? Vector3.One : Vector3.One / transform.WorldScale;

    public static Transform? FindAcestor(Transform? transform, int step) =>
        step <= 0 || transform == null ? transform : FindAcestor(transform.Parent, step - 1);

    /// <summary>The children are gone from the parent at once, and destroyed at the end of the frame.</summary>
    public static void DestroyChildObj(Transform? parent)
    {
        if (parent == null)
            return;
        foreach (var child in parent)
            child.Owner.DetachAndDestroy();
    }

    public static void SafeDestroy(Component? component) => component.OrNull()?.Owner.Destroy();

    public static void SafeSetActive(SceneObject target, bool active)
    {
        if (target.ActiveSelf != active)
            target.SetActive(active);
    }

    public static void SetLocalPosZ(SceneObject target, float z) => SetLocalPosZ(target.Transform, z);

    public static void SetLocalPosZ(Transform target, float z) => target.LocalPosition = target.LocalPosition.WithZ(z);

    public static void SetLocalPosXY(SceneObject target, float x, float y) =>
        target.Transform.LocalPosition = new(x, y, target.Transform.LocalPosition.Z);

    public static void SetPosXY(SceneObject target, float x, float y) =>
        target.Transform.Position = new(x, y, target.Transform.Position.Z);

    public static void ChangeLayersRecursively(Transform root, string layerName) =>
        ChangeLayersRecursively(root, Layers.Named(layerName));

    public static void ChangeLayersRecursively(Transform root, int layer)
    {
        root.Owner.Layer = layer;
        foreach (var child in root.Children)
            ChangeLayersRecursively(child, layer);
    }

    public static int CollisionLayerMask() => Layers.Mask("Default", "3DObject");

    /// <summary>The first object at a child name or path under any root of the active scene.</summary>
    public static SceneObject? FindObectFromActiveScene(string path) =>
        SceneLoader
            .Active.Roots.Select(root => root.Transform.Find(path))
            .OfType<Transform>()
            .FirstOrDefault()
            .OrNull()
            ?.Owner;

    /// <summary>The first component of a kind in the active scene, on an inactive object too.</summary>
    public static T? FindObectFromActiveScene<T>()
        where T : Component =>
        SceneLoader
            .Active.Roots.Select(root => root.GetInChildren<T>(includeInactive: true))
            .OfType<T>()
            .FirstOrDefault();

    /// <summary>Where a point that one camera shows lies on the screen of another, in that camera's world.</summary>
    public static Vector3 WorldPosToUIPos(Camera gameCamera, Camera uiCamera, Vector3 world) =>
        uiCamera.ViewportToWorld(gameCamera.WorldToViewport(world));

    public static T? GetCompoent<T>(SceneObject? target)
        where T : Component => target.OrNull()?.Get<T>();

    public static T? GetCompoent<T>(Transform? target)
        where T : Component => target.OrNull()?.Get<T>();
}
