namespace Carom.Desktop;

/// <summary>Stands in for a social service. It has no accounts, so every sign-in is declined.</summary>
internal sealed class SignInStandIn : IPlugIn
{
    public object? Invoke(string method, object?[] arguments)
    {
        if (arguments is [.., Action ready])
            PlugInMessages.Post(ready);
        else if (arguments is [.., Action<bool> done])
            PlugInMessages.Post(() => done(false));
        return null;
    }
}
