using System.Reflection;

namespace Carom.Engine.Scenes;

/// <summary>A method with at most one parameter, found by its name once and then cached.</summary>
internal sealed class NamedMethod(MethodInfo method)
{
    /// <summary>Stands for a call with no argument, which differs from a call with null.</summary>
    public static readonly object NoArgument = new();

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), NamedMethod[]> Cache = [];

    private readonly MethodInvoker invoker = MethodInvoker.Create(method);
    private readonly Type? parameter = method.GetParameters().FirstOrDefault()?.ParameterType;

    public static bool Exists(Type type, string name) => Overloads(type, name).Length > 0;

    /// <summary>The overload that takes the argument most exactly, else one that takes none.</summary>
    public static NamedMethod? Find(Type type, string name, object? argument)
    {
        NamedMethod? best = null;
        foreach (var overload in Overloads(type, name))
            if (overload.Accepts(argument) && (best is null || overload.IsNarrowerThan(best)))
                best = overload;
        return best;
    }

    public object? Call(object target, object? argument) =>
        parameter is null ? invoker.Invoke(target) : invoker.Invoke(target, argument);

    private bool Accepts(object? argument) =>
        parameter is null
        || (argument is null ? !parameter.IsValueType : argument != NoArgument && parameter.IsInstanceOfType(argument));

    private bool IsNarrowerThan(NamedMethod other) =>
        parameter is not null && parameter != other.parameter && (other.parameter?.IsAssignableFrom(parameter) ?? true);

    private static NamedMethod[] Overloads(Type type, string name)
    {
        if (!Cache.TryGetValue((type, name), out var overloads))
            Cache[(type, name)] = overloads = Search(type, name);
        return overloads;
    }

    // The engine's own base classes are left out, so that "Destroy" or "Send" never arrives by accident.
    private static NamedMethod[] Search(Type type, string name)
    {
        List<NamedMethod> found = [];
        for (var level = type; level != typeof(Behaviour) && level is not null; level = level.BaseType)
            foreach (var method in level.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>())
                if (method.GetParameters().Length <= 1 && !method.IsGenericMethod)
                    found.Add(new NamedMethod(method));
        return [.. found];
    }
}
