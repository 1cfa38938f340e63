/*
 * Accepts statistics events through a shared manager and returns without sending them or reading
 * their parameters.
 */
namespace Carom.Game.Startup;

public partial class ExternalSDKManager : MonoSingleton<ExternalSDKManager>
{
    public void sendAppsFlyerEvent(string eventName, Dictionary<string, string> parameters) { }

    public void sendStatisticEvent(string category, string name, long value) { }
}
