namespace Carom.Game.Ui;

/// <summary>Records which objects of a tree are switched on, and puts that back later.</summary>
public sealed class RestoreSetActive : Behaviour
{
    /// <summary>When unset, the whole scene.</summary>
    public SceneObject? root;

    private Dictionary<int, bool> _dicState = [];

    [Transient]
    private Scene? currentScene;

    private IReadOnlyList<SceneObject> Roots => root != null ? [root] : currentScene?.Roots ?? [];

    public void Backup()
    {
        currentScene = SceneMgr.ActiveScene;
        _dicState = Roots.SelectMany(Tree).ToDictionary(found => found.InstanceId, found => found.ActiveSelf);
    }

    public void Restore()
    {
        foreach (var found in Roots.SelectMany(Tree).ToList())
        {
            if (_dicState.TryGetValue(found.InstanceId, out var wasActive))
                found.SetActive(wasActive);
        }
    }

    private static IEnumerable<SceneObject> Tree(SceneObject top) =>
        top.Transform.SelectMany(child => Tree(child.Owner)).Prepend(top);
}
