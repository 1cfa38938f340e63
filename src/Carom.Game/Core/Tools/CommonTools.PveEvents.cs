namespace Carom.Game.Core;

public static partial class CommonTools
{
    private static OnPVEEventReceiveResult? onPvEEventRecieveDelegator;

    public delegate void OnPVEEventReceiveResult();

    /// <summary>Refreshes the campaign's bonus events and the offered dungeons. The callback replaces any that still waits.</summary>
    public static void RequestPVEEventInfo(OnPVEEventReceiveResult? callback = null)
    {
        onPvEEventRecieveDelegator = callback;
        NetworkCommonHandler.instance.StartRoutine(
            NetworkManager.instance.RequestGetPvEEventInfo((int)BattleSetupInfo.GameMode.PvE, OnPVEEventInfo)
        );
    }

    public static void OnPVEEventInfo(JsonObject? result, string? error)
    {
        if (string.IsNullOrEmpty(error) && result is not null)
            PveEventSnapshot.Apply(result);

        var callback = onPvEEventRecieveDelegator;
        onPvEEventRecieveDelegator = null;
        callback?.Invoke();
    }
}
