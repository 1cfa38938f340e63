namespace Carom.Engine.Assets;

/// <summary>A registered way to build a sleeping object, named after the last part of its path.</summary>
public sealed class Template(string bundle, string path, Func<EngineObject> layout)
{
    public string Bundle => bundle;
    public string Path => path;

    public EngineObject Build()
    {
        var prototype = Prototypes.Build(layout);
        if (prototype is Component component)
            prototype = component.Transform.Root.Owner;
        prototype.Name = AssetPath.NameOf(path);
        if (prototype is SceneObject root)
            root.TemplateName = prototype.Name;
        return prototype;
    }
}
