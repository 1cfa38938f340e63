namespace Carom.Engine.Scenes;

/// <summary>A named node of a scene: a transform and the components that give it looks and behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>Makes an object at the root of the active scene, or a sleeping one inside a layout.</summary>
    public SceneObject(string name = "New Object")
        : this(name, Prototypes.IsBuilding ? null : SceneLoader.Nursery) { }

    /// <summary>Makes a child that sits at its parent's origin, on its parent's layer.</summary>
    public SceneObject(string name, Transform parent)
        : this(name, (Scene?)null)
    {
        Layer = parent.Owner.Layer;
        Transform.SetParent(parent, keepWorldPlace: false);
    }

    private SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform { Owner = this };
        components = [Transform];
        Scene = scene;
        ActiveInHierarchy = scene is not null;
        scene?.AddRoot(this);
    }

    public Transform Transform { get; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }

    /// <summary>The name of the template that this tree was built from, which its clones keep when renamed.</summary>
    public string? TemplateName { get; internal set; }

    /// <summary>The copy being made of this object while its tree is cloned.</summary>
    [field: Transient]
    internal SceneObject? Twin { get; set; }

    /// <summary>The scene that the object lives in; none while it sleeps.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivation();
    }

    /// <summary>Lets the object's whole tree outlive scenes.</summary>
    public void Persist() => Transform.Root.Owner.MoveTo(SceneLoader.Persistent);

    /// <summary>Moves a root object to another scene; a sleeping one wakes there.</summary>
    public void MoveTo(Scene scene)
    {
        if (Transform.Parent != null)
            throw new InvalidOperationException($"{Transform.Path} is not a root object.");
        Enter(scene);
        RefreshActivation();
    }

    /// <summary>Leaves the parent at once, so that lists no longer count it, and is destroyed at the frame's end.</summary>
    public void DetachAndDestroy()
    {
        Transform.SetParent(null);
        Destroy();
    }

    internal static SceneObject SleepingCopyOf(SceneObject original) =>
        new(original.Name, (Scene?)null)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            TemplateName = original.TemplateName,
            ActiveSelf = original.ActiveSelf,
        };

    /// <summary>Becomes a root of a scene without any callbacks yet.</summary>
    internal void Enter(Scene scene)
    {
        Scene?.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneOfTree(scene);
    }

    internal void OnReparented(bool wasRoot)
    {
        if (wasRoot)
            Scene?.RemoveRoot(this);
        if (Transform.Parent == null)
            Scene?.AddRoot(this);
        else
            SetSceneOfTree(Transform.Parent.Owner.Scene);
        RefreshActivation();
    }

    /// <summary>Brings the tree's flags up to date and lists the behaviours that have to react.</summary>
    internal void CollectActivationChanges(List<Behaviour> changed)
    {
        bool active =
            ActiveSelf
            && Life == LifeStage.Alive
            && (Transform.Parent == null ? Scene is not null : Transform.Parent.Owner.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        foreach (var component in components)
            if (component is Behaviour behaviour)
                changed.Add(behaviour);
        foreach (var child in Transform.Children)
            child.Owner.CollectActivationChanges(changed);
    }

    protected override void Release()
    {
        RefreshActivation();
        // Every teardown in the tree runs while the whole tree can still be read.
        foreach (var behaviour in GetAllInChildren<Behaviour>(includeInactive: true))
            behaviour.TearDown();
        if (Transform.Parent == null)
            Scene?.RemoveRoot(this);
        Transform.Unlink();
        MarkTreeDestroyed();
    }

    private void MarkTreeDestroyed()
    {
        EndDestruction();
        Scene = null;
        foreach (var component in components)
            component.EndDestruction();
        foreach (var child in Transform.Children)
            child.Owner.MarkTreeDestroyed();
    }

    private void RefreshActivation()
    {
        using var changed = ScratchList<Behaviour>.Rent();
        CollectActivationChanges(changed.Items);
        Behaviour.RefreshAll(changed.Items);
    }

    private void SetSceneOfTree(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in Transform.Children)
            child.Owner.SetSceneOfTree(scene);
    }
}
