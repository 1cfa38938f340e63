namespace Carom.Server.Requests;

/// <summary>Runs a static method that takes a <see cref="RequestContext"/> each time the server starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class AtStartupAttribute : Attribute
{
    /// <summary>Lower runs first.</summary>
    public int Order { get; init; }
}
