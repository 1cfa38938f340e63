using System.Reflection;

namespace Carom.Engine.Assets;

/// <summary>
/// The templates, scenes and importers that one assembly declares, as reflection finds them. Finding them is the slow
/// part of registering an assembly and touches nothing shared, so it may run on any thread.
/// </summary>
public sealed class Declarations
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private Declarations(Assembly assembly, List<(MethodInfo Method, Attribute Mark)> marks) =>
        (Assembly, Marks) = (assembly, marks);

    public Assembly Assembly { get; }

    internal List<(MethodInfo Method, Attribute Mark)> Marks { get; }

    public static Declarations Of(Assembly assembly)
    {
        List<(MethodInfo, Attribute)> marks = [];
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)))
            if (!method.ReturnType.IsPrimitive && method.ReturnType != typeof(void) && !method.IsSpecialName)
                foreach (var mark in method.GetCustomAttributes(inherit: false))
                    if (mark is TemplateAttribute or SceneLayoutAttribute or AssetImporterAttribute)
                        marks.Add((method, (Attribute)mark));
        return new(assembly, marks);
    }
}
