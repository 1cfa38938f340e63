namespace Carom.Content.Building;

/// <summary>The table expanders, table checks and generators of a build.</summary>
internal sealed class Plugins(params IReadOnlyList<object> instances)
{
    private static readonly Type[] Kinds = [typeof(ITableExpander), typeof(ITableCheck), typeof(IContentGenerator)];

    /// <summary>One instance of each plug-in class of this program, so that none has to be registered.</summary>
    public static Plugins Discover() =>
        new([
            .. typeof(Plugins)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && Kinds.Any(type.IsAssignableTo))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => Activator.CreateInstance(type)!),
        ]);

    public IEnumerable<T> All<T>() => instances.OfType<T>();
}
