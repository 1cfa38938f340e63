namespace Carom.Game.Modes;

/// <summary>The infinity tower's screen.</summary>
public partial class InfinityTowerScene
{
    private static readonly CommonTools.SafeEvent<bool> onStatEvent = new();

    /// <summary>Fetches what the screen shows and leaves it in the session. Only the latest caller is answered.</summary>
    public static void RequestStats(Action<bool> onCallback)
    {
        onStatEvent.Reset();
        onStatEvent.Add(onCallback);
        NetworkManager.instance.StartRoutine(NetworkManager.instance.RequestInfinityTowerStats(OnStatsResult));
    }

    private static void OnStatsResult(JsonObject? reply, string? error)
    {
        var succeeded = string.IsNullOrEmpty(error);
        if (succeeded)
            MemPlayerPrefs.instance.SetObject("INFINITY_TOWER_STATS", reply);
        onStatEvent.Fire(succeeded);
        onStatEvent.Reset();
    }
}
