namespace Carom.Engine.Assets;

/// <summary>Registers a static method that builds a scene's root object or objects; it may take the scene's name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneLayoutAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
