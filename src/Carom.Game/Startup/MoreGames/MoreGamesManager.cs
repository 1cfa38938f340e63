/*
 * Fetches moregames.txt from the content server and turns it into the list that the popup shows.
 * DownloadMoreGameInfo is a routine: gameList is empty until the download has ended, and stays so
 * if it fails.
 */
namespace Carom.Game.Startup;

/// <summary>The list of other games to advertise, which lies on the content server.</summary>
public sealed class MoreGamesManager : MonoSingleton<MoreGamesManager>
{
    public List<MoreGame> gameList { get; } = [];
    public int gameCount => gameList.Count;

    public bool HasMoreGames() => gameCount > 0;

    public IEnumerator DownloadMoreGameInfo()
    {
        gameList.Clear();
        using var download = CommonTools.DownLoadWithoutCache(AssetBundleManager.instance.baseUrl + "moregames.txt");
        yield return download;
        if (download.Error is { } error)
            CommonTools.Log(error);
        else if (Json.ParseObject(download.Text) is not { } games || !games.All(game => TryAdd(game.Key, game.Value)))
            CommonTools.LogError("moregames.txt is malformed");
    }

    /// <summary>
    /// False marks a malformed entry and makes All stop there, while the games added before it stay
    /// listed. A value that is not an object is skipped and counts as fine.
    /// </summary>
    private bool TryAdd(string id, object? value)
    {
        if (value is not JsonObject game)
            return true;
        if (!game.Has("thumbnail_url") || !IsAddress("link_url") || !IsAddress("video_url"))
            return false;
        gameList.Add(new(id, game.Text("thumbnail_url"), game.Text("link_url"), game.Text("video_url")));
        return true;

        // The key must be present, but its value may be null: a number fails.
        bool IsAddress(string key) => game.TryGetValue(key, out var address) && address is null or string;
    }

    /// <summary>An empty address means that there is no link or video yet.</summary>
    public sealed record MoreGame(string id, string thumbnail_url, string link_url, string video_url);
}
