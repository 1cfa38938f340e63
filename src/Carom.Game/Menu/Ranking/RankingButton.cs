namespace Carom.Game.Menu;

/// <summary>Fetches the first page of the team-power ranking, and opens the screen only when it has come.</summary>
public sealed class RankingButton : Behaviour
{
    internal const string FirstPageKey = "RankingInfo";

    public void OnRanking() => StartRoutine(NetworkManager.instance.RequestGetTeampowerRank(0, OnTeampowerRankResult));

    public void OnTeampowerRankResult(JsonObject? result, string? error)
    {
        if (!string.IsNullOrEmpty(error) || result?.Has("MYINFO") != true)
            return;
        MemPlayerPrefs.instance.SetObject(FirstPageKey, result);
        SceneMgr.instance.LoadLevel(SceneNames.Ranking);
    }
}
