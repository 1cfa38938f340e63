namespace Carom.Game.Startup;

/// <summary>The pair of listeners that receives the answer to one call of the platform SDK.</summary>
public sealed class QVEventHandler(QVEventHandler.OnListener? success, QVEventHandler.OnListener? fail)
{
    public OnListener? Success = success;
    public OnListener? Fail = fail;

    public delegate void OnListener(string message);
}
