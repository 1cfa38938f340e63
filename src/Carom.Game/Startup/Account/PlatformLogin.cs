namespace Carom.Game.Startup;

/// <summary>A platform login as the player sees it: a wait screen, and a box when it fails.</summary>
public static class PlatformLogin
{
    /// <param name="afterFailure">Runs when the player closes the box.</param>
    public static void Run(LoginManager.SNSType provider, string id, Action onSuccess, Action? afterFailure = null)
    {
        CommonWaitIndicator.Init("");
        OrvelPlusManager.instance.OrvelLogin(
            provider,
            id,
            (code, _, succeeded) =>
            {
                CommonWaitIndicator.Close();
                if (succeeded)
                    onSuccess();
                else
                    ShowFailure(code, afterFailure);
            }
        );
    }

    public static void ShowFailure(int code, Action? onClose) =>
        CommonTools.MessageBox($"{Localization.Localize("GAMEERR_901")}\nCode : {code}", _ => onClose?.Invoke());
}
