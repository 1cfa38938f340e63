using System.Reflection;

namespace Carom.Engine.Assets;

/// <summary>The templates, scenes and importers that the registered assemblies declare.</summary>
public static class Catalog
{
    private static readonly HashSet<Assembly> Registered = [];
    private static readonly Dictionary<string, Template> TemplatesByKey = new(AssetPath.Comparer);
    private static readonly Dictionary<string, SceneLayout> ScenesByName = new(AssetPath.Comparer);
    private static readonly Dictionary<string, Func<AssetSource, EngineObject>> Importers = new(AssetPath.Comparer);

    static Catalog() => Register(typeof(Catalog).Assembly);

    public static IReadOnlyCollection<Template> Templates => TemplatesByKey.Values;
    public static IReadOnlyCollection<SceneLayout> Scenes => ScenesByName.Values;

    /// <summary>Finds the marked methods of an assembly. A name that is taken already is an error.</summary>
    public static void Register(Assembly assembly)
    {
        if (!Registered.Contains(assembly))
            Register(Declarations.Of(assembly));
    }

    /// <summary>Adds what an assembly declares, once for each assembly. A name that is taken already is an error.</summary>
    public static void Register(Declarations declarations)
    {
        if (!Registered.Add(declarations.Assembly))
            return;
        foreach (var (method, mark) in declarations.Marks)
            Register(method, mark);
    }

    /// <summary>Adds a scene, or replaces the one of its name.</summary>
    public static void Set(SceneLayout scene) => ScenesByName[scene.Name] = scene;

    public static SceneLayout? FindScene(string name) => ScenesByName.GetValueOrDefault(name);

    /// <summary>A file that no importer claims is text.</summary>
    internal static EngineObject Import(AssetSource source) =>
        Importers.TryGetValue(source.Extension, out var importer)
            ? importer(source)
            : new TextAsset(source.ReadBytes());

    private static void Register(DeclaredMethod method, Attribute mark)
    {
        switch (mark)
        {
            case TemplateAttribute { Bundle: var bundle, Path: var path }:
                TemplatesByKey.Add(
                    $"{bundle}:{path}",
                    new Template(bundle, AssetPath.Normalize(path), () => (EngineObject)Call(method.Method, path))
                );
                break;
            case SceneLayoutAttribute { Name: var name }:
                ScenesByName.Add(name, new SceneLayout(name, () => AsRoots(Call(method.Method, name))));
                break;
            case AssetImporterAttribute { Extension: var extension }:
                Importers.Add(extension, method.Method.CreateDelegate<Func<AssetSource, EngineObject>>());
                break;
        }
    }

    private static object Call(MethodInfo method, string name) =>
        method.Invoke(
            null,
            BindingFlags.DoNotWrapExceptions,
            null,
            method.GetParameters().Length == 0 ? [] : [name],
            null
        )!;

    private static IEnumerable<SceneObject> AsRoots(object built) =>
        built is SceneObject root ? [root] : (IEnumerable<SceneObject>)built;
}
