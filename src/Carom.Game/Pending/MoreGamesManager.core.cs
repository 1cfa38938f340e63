/*
 * Offers a download coroutine that ends on its first step, fetching nothing.
 */
namespace Carom.Game.Startup;

public partial class MoreGamesManager : MonoSingleton<MoreGamesManager>
{
    public IEnumerator DownloadMoreGameInfo()
    {
        yield break;
    }
}
