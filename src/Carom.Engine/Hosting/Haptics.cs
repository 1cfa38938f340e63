namespace Carom.Engine.Hosting;

/// <summary>Calls for the attention of a player who is not looking.</summary>
public static class Haptics
{
    /// <summary>A host answers as it can: a window flashes in the task bar.</summary>
    public static event Action? Requested;

    public static void Vibrate() => Requested?.Invoke();
}
