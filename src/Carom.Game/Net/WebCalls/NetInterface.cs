/*
 * Puts web calls on the queue of a single component, which lives on a persistent object made at
 * the first call. Both CallAPI forms wrap their arguments in a request and pass it to Enqueue,
 * which makes sure the object exists first.
 */
namespace Carom.Game.Net;

/// <summary>Keeps the object that runs the calls of <see cref="NetAPI"/>.</summary>
public static class NetInterface
{
    private static SceneObject? netInterface;
    private static NetInterfaceComponent netInterfaceComponent = null!;

    public delegate void Dispatcher(HttpTransfer transfer);

    public static void StaticInit()
    {
        if (netInterface != null)
            return;
        netInterface = new SceneObject(nameof(NetInterface));
        netInterface.Persist();
        netInterfaceComponent = netInterface.Add<NetInterfaceComponent>();
    }

    /// <summary>
    /// Drops only the reference, so the next call builds a new object with an empty queue of its
    /// own.
    /// </summary>
    public static void Reset() => netInterface = null;

    public static void CallAPI(string url, WebForm? form, SceneObject? callback, string methodName) =>
        Enqueue(new NetInterfaceRequest(url, form, callback, methodName, null));

    /// <summary>
    /// The method name stays empty because a dispatcher is tried before any message is sent.
    /// </summary>
    public static void CallAPI(string url, WebForm? form, SceneObject? client, Dispatcher dispatcher) =>
        Enqueue(new NetInterfaceRequest(url, form, client, "", dispatcher));

    private static void Enqueue(NetInterfaceRequest request)
    {
        StaticInit();
        netInterfaceComponent.Enqueue(request);
    }
}
