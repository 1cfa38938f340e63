/*
 * Answers a data request with no JSON and the error "offline".
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public System.Collections.IEnumerator RequestGetGameDBAlterInfos(int bitArr, Action<JsonObject?, string?> handler)
    {
        // Runs when the coroutine is first stepped, not when the method is called.
        handler(null, "offline");
        yield break;
    }
}
