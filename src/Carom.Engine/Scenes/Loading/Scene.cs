namespace Carom.Engine.Scenes;

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
[SharedByClones]
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>True from the moment its objects have woken until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    // A teardown may create new objects here, and a root that is already dying stays listed until it is done.
    internal void DestroyObjects()
    {
        while (roots.Find(root => root.Life == EngineObject.LifeStage.Alive) is var root && root != null)
            root.DestroyNow();
    }
}
