using System.Runtime.InteropServices;

namespace Carom.Engine.Scenes;

public sealed partial class Transform : IEnumerable<Transform>
{
    private List<Transform>? children;

    /// <summary>Rises whenever any object changes parent, so that cached ancestors can be checked cheaply.</summary>
    public static int HierarchyVersion { get; private set; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// Differs from its last reading whenever an object came into the tree under this one or left it, or a component
    /// came to or left an object of the tree, this one included: what a search of the tree would find may have changed.
    /// </summary>
    public int ContentVersion { get; private set; }

    /// <summary>Notes a change of content on this object and on every object above it.</summary>
    internal void ContentChanged()
    {
        for (var node = this; node != null; node = node.Parent)
            node.ContentVersion++;
    }

    public Transform Root => Parent == null ? this : Parent.Root;

    /// <summary>The children in order. To re-parent or destroy them in a loop, enumerate the transform itself.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => Children.Length;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent == null ? 0 : Parent.children!.IndexOf(this);
        set
        {
            if (Parent == null)
                return;
            Parent.children!.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public Transform GetChild(int index) => Children[index];

    /// <summary>A descendant by child name or path ("Panel/Button"), active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        if (name.IsEmpty)
            return slash < 0 ? this : Find(path[1..]);
        foreach (var child in Children)
            if (
                name.SequenceEqual(child.Name)
                && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is var found
                && found != null
            )
                return found;
        return null;
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent != null && Parent.IsChildOf(ancestor));

    /// <summary>Becomes the last child of a parent, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || Owner.Life != LifeStage.Alive)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        bool wasRoot = Parent == null;
        if (keepWorldPlace)
            ExpressIn(parent);
        Unlink();
        if (parent != null)
            Link(parent);
        Owner.OnReparented(wasRoot);
    }

    public void DetachChildren()
    {
        foreach (var child in this)
            child.SetParent(null);
    }

    /// <summary>Enumerates the children as they are now, whatever the loop does to them.</summary>
    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)Children.ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Link(Transform parent)
    {
        Parent = parent;
        (parent.children ??= []).Add(this);
        parent.ContentChanged();
    }

    internal void Unlink()
    {
        if (Parent != null)
        {
            Parent.children!.Remove(this);
            Parent.ContentChanged();
        }
        Parent = null;
        HierarchyVersion++;
        Invalidate();
    }

    private void ExpressIn(Transform? parent)
    {
        if (parent == null)
            SetLocalPlace(Position, Rotation, WorldScale);
        else
            SetLocalPlace(
                parent.InverseTransformPoint(Position),
                Quaternion.Inverse(parent.Rotation) * Rotation,
                WorldScale.DivideOrZero(parent.WorldScale)
            );
    }
}
