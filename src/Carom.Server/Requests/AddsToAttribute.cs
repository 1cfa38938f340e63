namespace Carom.Server.Requests;

/// <summary>
/// Lets a feature add its sections to the reply of another feature's request, such as the login. The method is shaped
/// like a handler and runs after it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class AddsToAttribute(string target) : Attribute
{
    /// <summary>Runs after every request that succeeds, after the additions named for it.</summary>
    public const string EveryRequest = "*";

    public string Target => target;
}
