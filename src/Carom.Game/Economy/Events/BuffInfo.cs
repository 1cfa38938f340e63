namespace Carom.Game.Economy;

/// <summary>The mark of a mode whose battles an event has given a special rule.</summary>
public partial class BuffInfo : Behaviour
{
    public bool feverStatus;

    public delegate void RefreshTimeoutDelegate();

    /// <summary>Whether a buff event runs for the mode; the holder shows the mark only then.</summary>
    public bool UpdateInfo(
        List<FeverInfo.EventInfo> events,
        BattleSetupInfo.GameMode gameMode,
        RefreshTimeoutDelegate? onTimeout
    )
    {
        Unbuilt.Hook("the buff mark's rule, countdown and detail box");
        return feverStatus = FeverInfo.IsRunning(events, gameMode, FeverInfo.Event_Buff);
    }
}
