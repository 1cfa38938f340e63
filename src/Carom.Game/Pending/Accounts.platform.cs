/*
 * Answers account, launch and quit actions with fixed results: logging out relaunches the scene,
 * and most others only pass a name to Unbuilt.
 */
namespace Carom.Game.Startup;

public partial class LoginManager
{
    public void LogoutSNS() => RelaunchScene.Go();

    public void DoAccountSuccession() => Unbuilt.Screen("account transfer");

    public void DoAccountInitialization() => Unbuilt.Screen("account reset");

    /// <summary>
    /// Reports failure before returning, so the callback runs inside the caller's own call.
    /// </summary>
    public void LoginSNSFromSetting(SNSType type, Action<bool> callback) => callback(false);
}

public partial class AccountPasswordPopupUI
{
    public static void Show(Transform? parent) => Unbuilt.Screen("password");
}

public partial class AccountDeletionPopup
{
    /// <summary>
    /// Only the screen name is used; the callback is not called.
    /// </summary>
    public static void Show(Transform? parent, Action<bool> callback) => Unbuilt.Screen("deletion");
}

public static partial class LaunchEnv
{
    public static (string version, int versionCode) bundleInfo => ("1.0.0", 10000);

    public static void GoMarket() => Unbuilt.Hook("store page");
}

public partial class GameApp
{
    public void SetCustomQuitPopup(Action? callback) => Unbuilt.Hook("quit popup");
}
