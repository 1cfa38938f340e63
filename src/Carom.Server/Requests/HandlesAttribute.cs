namespace Carom.Server.Requests;

/// <summary>
/// Makes a static method the handler of a request target. It takes the <see cref="RequestContext"/> and form fields by
/// their names, and returns a <see cref="Reply"/> or nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class HandlesAttribute(string target) : Attribute
{
    public string Target => target;

    /// <summary>False for the few requests that come before a session exists.</summary>
    public bool NeedsSession { get; init; } = true;

    /// <summary>
    /// Error codes that every screen sending this request answers with a message box of its own: the reply tells the
    /// client not to show its general one as well.
    /// </summary>
    public int[] OwnBoxFor { get; init; } = [];
}
