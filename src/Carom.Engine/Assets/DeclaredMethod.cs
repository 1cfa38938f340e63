using System.Reflection;

namespace Carom.Engine.Assets;

/// <summary>
/// A method that carries a mark, known by its place in its assembly until it is first wanted: finding it loads the type
/// that declares it.
/// </summary>
internal sealed class DeclaredMethod
{
    private readonly Module? module;
    private readonly int token;
    private MethodInfo? method;

    public DeclaredMethod(Module module, int token) => (this.module, this.token) = (module, token);

    public DeclaredMethod(MethodInfo method) => this.method = method;

    /// <summary>Two threads that ask at once find the same method: the runtime keeps one for each.</summary>
    public MethodInfo Method => method ??= (MethodInfo)module!.ResolveMethod(token)!;

    /// <summary>Whether the method, and so its type, has been looked up yet.</summary>
    internal bool IsFound => method is not null;

    public override bool Equals(object? other) => other is DeclaredMethod declared && declared.Method == Method;

    public override int GetHashCode() => Method.GetHashCode();

    public override string ToString() => $"{Method.DeclaringType?.Name}.{Method.Name}";
}
