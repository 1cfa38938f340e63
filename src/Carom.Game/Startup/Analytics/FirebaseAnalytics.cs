/*
 * Turns application events into calls on the Analytics plug-in. Create subscribes the handlers to
 * ExternalSDKManager; from then on a raise there reaches its handler, which calls the plug-in
 * directly or through LogEvent. The calls go out whatever isInit says, and NativePlugIn drops them
 * while no plug-in is installed.
 */
namespace Carom.Game.Startup;

/// <summary>Passes the application's events on to the analytics service.</summary>
public static class FirebaseAnalytics
{
    public static bool isInit { get; private set; }

    /// <summary>
    /// Call it once: a second call subscribes the handlers again, and each event would then be sent
    /// twice.
    /// </summary>
    public static void Create()
    {
        ExternalSDKManager.OnDestroyed += OnDestroyed;
        ExternalSDKManager.OnStartPlugin += OnStartPlugin;
        ExternalSDKManager.OnCreateUser += OnSetUserId;
        ExternalSDKManager.OnEnterServer += OnSetUserId;
        ExternalSDKManager.OnLoadScene += OnLoadScene;
        ExternalSDKManager.OnTutorialSkip += OnTutorialSkip;
        ExternalSDKManager.OnNewUserFlow += OnNewUserFlow;
    }

    private static void OnDestroyed() => isInit = false;

    private static void OnStartPlugin()
    {
        NativePlugIn.Analytics.Call("setCollectionEnabled", true);
        isInit = true;
    }

    private static void OnSetUserId() => NativePlugIn.Analytics.Call("setUserId", $"{UserDB.instance.gsn}");

    private static void OnLoadScene(string level) => LogEvent("Scene Load", "SceneName", level);

    /// <summary>
    /// Id 7 gives the event "Tutorial_7" with the parameter "skip" and the value "Tutorial_7_skip".
    /// </summary>
    private static void OnTutorialSkip(int id) => LogEvent($"Tutorial_{id:D}", "skip", $"Tutorial_{id:D}_skip");

    private static void OnNewUserFlow(KeyValuePair<string, string> step) =>
        LogEvent("NewUserFlow", step.Key, step.Value);

    /// <summary>One of the player's own actions, such as naming a referrer.</summary>
    public static void SendEvent(string category, string action, long value) => LogEvent(category, action, $"{value}");

    private static void LogEvent(string name, string parameter, string value) =>
        NativePlugIn.Analytics.Call("logEvent", name, parameter, value);
}
