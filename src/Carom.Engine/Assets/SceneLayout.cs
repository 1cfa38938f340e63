namespace Carom.Engine.Assets;

/// <summary>A registered way to build the sleeping root objects of a scene.</summary>
public sealed class SceneLayout(string name, Func<IEnumerable<SceneObject>> layout)
{
    public string Name => name;

    public SceneObject[] Build() => Prototypes.Build(() => layout().ToArray());
}
