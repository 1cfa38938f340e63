namespace Carom.Engine.Ui;

/// <summary>The boxes around the widgets under an object. Without widgets a box is empty.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// In the object's own space: its size as it shows once shown, so it is measured while hidden too (a layout sizes
    /// what it has not shown yet).
    /// </summary>
    public static Bounds Relative(Transform content) => Relative(content, content);

    /// <summary>
    /// Where the object shows, in the space of <paramref name="root"/>: a hidden object gives an empty box, as its hidden
    /// children do, unless <paramref name="includeInactive"/> asks for what would show. In its own space it is measured
    /// as it would show.
    /// </summary>
    public static Bounds Relative(Transform root, Transform content, bool includeInactive = false) =>
        includeInactive || root == content || content.Owner.ActiveSelf
            ? Relative(root, Widgets(content, includeInactive))
            : default;

    /// <summary>Around the given widgets, in the space of <paramref name="root"/>.</summary>
    public static Bounds Relative(Transform root, IEnumerable<Widget> widgets) => Enclose(widgets, root) ?? default;

    /// <summary>Around an area of <paramref name="from"/>'s own space, such as a figure's pose, in the space of <paramref name="root"/>.</summary>
    public static Bounds Relative(Transform root, Rect area, Transform from)
    {
        var (min, max) = Corners(area, from, root);
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Around the object's own origin, but in its parent's units.</summary>
    public static Bounds AroundOrigin(Transform content)
    {
        var own = Relative(content);
        return new Bounds(own.Center * content.LocalScale, Vector3.Abs(own.Size * content.LocalScale));
    }

    internal static (Vector2 Min, Vector2 Max) InWorld(Rect area, Transform space)
    {
        var (min, max) = Corners(area, space, null);
        return (min.AsVector2(), max.AsVector2());
    }

    private static List<Widget> Widgets(Transform content, bool includeInactive) =>
        content.Owner.GetAllInChildren<Widget>(includeInactive);

    private static Bounds? Enclose(IEnumerable<Widget> widgets, Transform? space)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var widget in widgets)
        {
            var (low, high) = Corners(widget.LocalRect, widget.Transform, space);
            (min, max) = (Vector3.Min(min, low), Vector3.Max(max, high));
        }
        return min.X <= max.X ? Bounds.FromMinMax(min, max) : null;
    }

    private static (Vector3 Min, Vector3 Max) Corners(Rect area, Transform from, Transform? to)
    {
        var matrix = Between(from, to);
        var center = Vector3.Transform(new Vector3(area.Center, 0), matrix);
        var across = Vector3.TransformNormal(Vector3.UnitX * area.Width, matrix);
        var up = Vector3.TransformNormal(Vector3.UnitY * area.Height, matrix);
        var reach = (Vector3.Abs(across) + Vector3.Abs(up)) / 2;
        return (center - reach, center + reach);
    }

    // Going up the tree where possible is exact, and works while something further up has no size.
    private static Matrix4x4 Between(Transform from, Transform? to)
    {
        if (to == null)
            return from.LocalToWorld;
        if (!from.IsChildOf(to))
        {
            var origin = to.InverseTransformPoint(from.Position);
            var right = to.InverseTransformPoint(from.TransformPoint(Vector3.UnitX)) - origin;
            var up = to.InverseTransformPoint(from.TransformPoint(Vector3.UnitY)) - origin;
            return Matrix4x4.Create(new Vector4(right, 0), new Vector4(up, 0), Vector4.UnitZ, new Vector4(origin, 1));
        }

        var matrix = Matrix4x4.Identity;
        for (var node = from; node != to; node = node.Parent!)
            matrix *=
                Matrix4x4.CreateScale(node.LocalScale)
                * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
                * Matrix4x4.CreateTranslation(node.LocalPosition);
        return matrix;
    }
}
