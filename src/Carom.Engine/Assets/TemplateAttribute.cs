namespace Carom.Engine.Assets;

/// <summary>
/// Registers a static method that builds an object under a resource path. A method that serves several paths
/// carries the attribute for each, and may take the path as its one parameter.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;

    /// <summary>The bundle through which the template is loaded; the built-in resources by default.</summary>
    public string Bundle { get; init; } = Resources.BundleName;
}
