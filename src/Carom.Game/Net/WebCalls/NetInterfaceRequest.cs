namespace Carom.Game.Net;

/// <summary>A queued web call. Its result goes to the dispatcher, or else as a message to the callback object.</summary>
public readonly record struct NetInterfaceRequest(
    string url,
    WebForm? form,
    SceneObject? callback,
    string methodName,
    NetInterface.Dispatcher? dispatcher
)
{
    public static NetInterfaceRequest Empty => new("", null, null, "", null);
}
