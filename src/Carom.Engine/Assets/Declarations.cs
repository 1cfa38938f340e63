using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Carom.Engine.Assets;

/// <summary>
/// The templates, scenes and importers that one assembly declares, as reflection finds them. Finding them is the slow
/// part of registering an assembly and touches nothing shared, so it may run on any thread.
/// </summary>
public sealed class Declarations
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private Declarations(Assembly assembly, List<(DeclaredMethod Method, Attribute Mark)> marks) =>
        (Assembly, Marks) = (assembly, marks);

    public Assembly Assembly { get; }

    /// <summary>In the order of their declaration.</summary>
    internal List<(DeclaredMethod Method, Attribute Mark)> Marks { get; }

    public static Declarations Of(Assembly assembly) => new(assembly, FromMetadata(assembly) ?? FromTypes(assembly));

    /// <summary>Every static method of every type, looked at in turn: this loads all of the assembly's types.</summary>
    internal static List<(DeclaredMethod, Attribute)> FromTypes(Assembly assembly)
    {
        List<(DeclaredMethod, Attribute)> marks = [];
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)))
            AddMarks(method, marks);
        return marks;
    }

    /// <summary>
    /// Only the methods that the assembly's table of attributes names with a mark, read from the table itself: a
    /// method's type loads when its template or scene is first built, and most are not built before the lobby. The
    /// table is sorted by method, so the order is the declarations'. Null for an assembly without that table in memory.
    /// </summary>
    private static unsafe List<(DeclaredMethod, Attribute)>? FromMetadata(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            return null;
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        List<(DeclaredMethod, Attribute)> marks = [];
        EntityHandle last = default;
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || attribute.Parent == last)
                continue;
            // A first sieve by the attribute's name; AddMarks checks its type.
            if (!DeclaredMarks.IsNamedAsMark(reader, attribute.Constructor))
                continue;
            last = attribute.Parent;
            int token = MetadataTokens.GetToken(attribute.Parent);
            if (DeclaredMarks.Read(reader, (MethodDefinitionHandle)attribute.Parent) is { } read)
                marks.AddRange(read.Select(mark => (new DeclaredMethod(module, token), mark)));
            else if (module.ResolveMethod(token) is MethodInfo method)
                AddMarks(method, marks);
        }
        return marks;
    }

    private static void AddMarks(MethodInfo method, List<(DeclaredMethod, Attribute)> marks)
    {
        if (
            !method.IsStatic
            || method.ReturnType.IsPrimitive
            || method.ReturnType == typeof(void)
            || method.IsSpecialName
        )
            return;
        foreach (var mark in method.GetCustomAttributes(inherit: false))
            if (mark is TemplateAttribute or SceneLayoutAttribute or AssetImporterAttribute)
                marks.Add((new DeclaredMethod(method), (Attribute)mark));
    }
}
