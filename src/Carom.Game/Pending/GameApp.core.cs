/*
 * Asks the player to confirm before quitting and tracks whether that question is open; ForceQuit
 * skips it.
 */
namespace Carom.Game.Startup;

public partial class GameApp : MonoSingleton<GameApp>
{
    public static bool isAppearQuitPopup { get; private set; }

    public void Quit()
    {
        isAppearQuitPopup = true;
        CommonTools.MessageBox(
            Localization.Localize("COMMONTOOLS_QUITGAME"),
            UIPopupType.YN,
            state =>
            {
                // Cleared before the answer is handled, so code run by OnExitPopup no longer sees
                // the popup as open.
                isAppearQuitPopup = false;
                CommonTools.OnExitPopup(state);
            }
        );
    }

    public void ForceQuit() => App.Quit();
}
