namespace Carom.Game.Ui;

/// <summary>
/// One box of a layout, made by the <see cref="Vocabulary"/>. A named node becomes an object; a nameless one only
/// arranges its children, which then belong to the nearest named node above, so it never shows in a child path.
/// </summary>
public sealed partial class Node
{
    private readonly SceneObject? own;
    private readonly List<Node> children = [];
    private readonly List<Action> whenBuilt = [];

    internal Node(string? name, Flow flow = Flow.Overlay, params IEnumerable<Node> content)
        : this(name is null ? null : new SceneObject(name) { Layer = Layers.Ui })
    {
        this.flow = flow;
        gap = flow == Flow.Overlay ? 0 : Theme.Gap;
        Add(content);
    }

    internal Node(SceneObject? existing) => own = existing;

    /// <summary>The node's object. It has its parent, place and size only once the layout is built.</summary>
    public SceneObject Object =>
        own.OrNull()
        ?? (Subject?.Object).OrNull()
        ?? throw new InvalidOperationException("A nameless node has no object. Give it a name.");

    /// <summary>For a nameless node that wraps one control: the node that stands for it.</summary>
    internal Node? Subject { get; set; }

    private Node Content => Subject ?? this;

    /// <summary>Appends children.</summary>
    public Node Add(params IEnumerable<Node> content)
    {
        foreach (var child in content)
            Content.Insert(Content.children.Count, child);
        return this;
    }

    /// <summary>
    /// Puts a child ahead of the others in the flow, such as an icon before a button's label. On a button the two then
    /// stand as one run about its middle (<see cref="ButtonRun"/>).
    /// </summary>
    public Node Leading(Node child)
    {
        Insert(children.TakeWhile(other => other.IsFloating).Count(), child);
        if (own == null || own.Get<ImageButton>() == null)
            return this;
        return WhenBuilt(button =>
            button.GetOrAdd<ButtonRun>().parts = [.. InFlow.Where(part => part.own != null).Select(part => part.own!)]
        );
    }

    /// <summary>Puts a child behind all others, covering the whole node.</summary>
    public Node Behind(Node child) => Insert(0, child.Fill().Pin(Pivot.Center));

    /// <summary>Changes the descendant at a child path, such as a button's "Label".</summary>
    public Node Child(string path, Action<Node> change)
    {
        change(
            path.Split('/')
                .Aggregate(
                    this,
                    (node, name) =>
                        node.NamedChildren().FirstOrDefault(child => child.Object.Name == name)
                        ?? throw new ArgumentException($"The layout has no child \"{path}\".")
                )
        );
        return this;
    }

    /// <summary>Runs once the whole tree stands, for wiring that needs other nodes or final places.</summary>
    public Node WhenBuilt(Action<SceneObject> finish)
    {
        whenBuilt.Add(() => finish(Object));
        return this;
    }

    /// <summary>Measures, places and links the tree, and returns its root.</summary>
    public SceneObject Build()
    {
        if (own == null)
            throw new InvalidOperationException("The root of a layout needs a name.");
        var size = Measure(float.PositiveInfinity);
        Place(BoxAround(at ?? Vector2.Zero, size), parent: null, parentOrigin: Vector2.Zero);
        foreach (var finish in SelfAndDescendants().SelectMany(node => node.whenBuilt))
            finish();
        return own;
    }

    private Node Insert(int index, Node child)
    {
        if (child.IsSpacer)
            (child.fillsWidth, child.fillsHeight) = (flow == Flow.Row, flow == Flow.Column);
        children.Insert(index, child);
        return this;
    }

    private IEnumerable<Node> NamedChildren() => Content.children.SelectMany(child => child.NamedOrWithin());

    private IEnumerable<Node> NamedOrWithin() =>
        own != null ? [this] : children.SelectMany(child => child.NamedOrWithin());

    private IEnumerable<Node> SelfAndDescendants() =>
        children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    private IEnumerable<T> All<T>() =>
        SelfAndDescendants()
            .Where(node => node.own != null)
            .SelectMany(node => node.own!.GetAllInChildren<Component>(includeInactive: true))
            .OfType<T>();

    // Loops rather than the query above: each type that a layout first hands out or styles had the runtime make the
    // query's generic code for it on the main thread, as the title and the lobby were built.
    private T First<T>()
    {
        foreach (var node in SelfAndDescendants())
            if (node.own != null)
                foreach (var component in node.own.GetAllInChildren<Component>(includeInactive: true))
                    if (component is T found)
                        return found;
        throw new InvalidOperationException($"There is no {typeof(T).Name} in \"{own.OrNull()?.Name}\".");
    }
}
