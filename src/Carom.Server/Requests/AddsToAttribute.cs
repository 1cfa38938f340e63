namespace Carom.Server.Requests;

/// <summary>
/// Lets a feature add its sections to the reply of another feature's request, such as the login. The method is shaped
/// like a handler and runs after it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class AddsToAttribute(string target) : Attribute
{
    public string Target => target;
}
