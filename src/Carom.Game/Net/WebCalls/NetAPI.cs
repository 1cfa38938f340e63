namespace Carom.Game.Net;

/// <summary>Queued calls to any address, outside the game server's envelope. Without a form a call is a GET.</summary>
public static class NetAPI
{
    public static void Call(string url, WebForm? form, SceneObject? callback, string methodName) =>
        NetInterface.CallAPI(url, form, callback, methodName);

    public static void Call(string url, WebForm? form, SceneObject? client, NetInterface.Dispatcher dispatcher) =>
        NetInterface.CallAPI(url, form, client, dispatcher);
}
