/*
 * Makes the manager a MonoSingleton whose ClearReqQueue returns without touching any queue.
 */
namespace Carom.Game.Net;

public partial class NetworkManager : MonoSingleton<NetworkManager>
{
    public void ClearReqQueue() { }
}
