namespace Carom.Engine.Scenes;

// Searches over every loaded scene. They see active objects only, in scene and child order.
public sealed partial class SceneObject
{
    /// <summary>Finds by name or by the end of a path ("Panel/Button"); a leading slash starts at a root.</summary>
    public static SceneObject? Find(string path)
    {
        bool rooted = path.StartsWith('/');
        string[] names = path.TrimStart('/').Split('/');
        return AllActive().FirstOrDefault(candidate => candidate.PathEndsWith(names, rooted));
    }

    public static SceneObject? FindWithTag(string tag) => AllActive().FirstOrDefault(found => found.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => [.. AllActive().Where(found => found.Tag == tag)];

    // Loops rather than a query: each manager's first look-up, some 20 of them on the way to the lobby, had the runtime
    // make the query's generic code for its type on the main thread.
    public static T? FindFirst<T>()
        where T : class
    {
        var loaded = SceneLoader.Loaded;
        for (int i = 0; i <= loaded.Count; i++)
        {
            var roots = (i < loaded.Count ? loaded[i] : SceneLoader.Persistent).Roots;
            for (int j = 0; j < roots.Count; j++)
                if (roots[j].ActiveInHierarchy && roots[j].GetInChildren<T>() is { } found)
                    return found;
        }
        return null;
    }

    public static List<T> FindAll<T>()
        where T : class => [.. ActiveRoots().SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The active objects without a parent, of every loaded scene and the persistent one.</summary>
    public static IEnumerable<SceneObject> ActiveRoots() =>
        SceneLoader
            .Loaded.Append(SceneLoader.Persistent)
            .SelectMany(scene => scene.Roots)
            .Where(root => root.ActiveInHierarchy);

    /// <summary>Every active object, each root followed by its subtree in child order.</summary>
    public static IEnumerable<SceneObject> AllActive() => FindAll<Transform>().Select(transform => transform.Owner);

    private bool PathEndsWith(string[] names, bool rooted)
    {
        var node = Transform;
        for (int i = names.Length - 1; i >= 0; i--, node = node.Parent)
            if (node == null || node.Name != names[i])
                return false;
        return !rooted || node == null;
    }
}
