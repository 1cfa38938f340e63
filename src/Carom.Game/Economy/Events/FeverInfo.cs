namespace Carom.Game.Economy;

/// <summary>The mark of a mode whose rewards an event has raised.</summary>
public partial class FeverInfo : Behaviour
{
    public const int Event_Fever = 0;
    public const int Event_Buff = 1;

    public bool feverStatus;

    /// <summary>Whether a fever event runs for the mode; the holder shows the mark only then.</summary>
    public bool UpdateInfo(List<EventInfo> events, BattleSetupInfo.GameMode gameMode)
    {
        Unbuilt.Hook("the fever mark's countdown and detail box");
        return feverStatus = IsRunning(events, gameMode, Event_Fever);
    }

    internal static bool IsRunning(List<EventInfo> events, BattleSetupInfo.GameMode gameMode, int type) =>
        events.Exists(fever => fever.gameMode == gameMode && fever.fever_type == type && fever.IsOnNow);
}
