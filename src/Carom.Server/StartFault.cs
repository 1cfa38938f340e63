namespace Carom.Server;

/// <summary>Why the server could not start, for a host that tells the player in the player's own language.</summary>
public enum StartFault
{
    /// <summary>The save's folder or file cannot be opened; the place is the folder.</summary>
    SaveUnreadable,

    /// <summary>Another copy of the game holds the save; the place is the folder.</summary>
    SaveInUse,

    /// <summary>The port cannot be listened on; the place is the port.</summary>
    PortTaken,
}
