namespace Carom.Game.Core;

public static partial class CommonTools
{
    public delegate void OnPVEEventReceiveResult();

    /// <summary>
    /// Refreshes the campaign's bonus events and the offered dungeons, and then calls the callback, after an error too.
    /// </summary>
    /// <remarks>
    /// Departure: each request keeps its own callback. With one shared slot the second of two requests in flight took
    /// the first one's place, and the screen that had asked first waited for ever.
    /// </remarks>
    public static void RequestPVEEventInfo(OnPVEEventReceiveResult? callback = null) =>
        NetworkCommonHandler.instance.StartRoutine(
            NetworkManager.instance.RequestGetPvEEventInfo(
                (int)BattleSetupInfo.GameMode.PvE,
                (result, error) => OnPVEEventInfo(result, error, callback)
            )
        );

    private static void OnPVEEventInfo(JsonObject? result, string? error, OnPVEEventReceiveResult? callback)
    {
        if (string.IsNullOrEmpty(error) && result is not null)
            PveEventSnapshot.Apply(result);
        callback?.Invoke();
    }
}
