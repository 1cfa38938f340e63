namespace Carom.Game.Startup;

/// <summary>The one quit question of the client, and the quit itself.</summary>
public sealed class GameApp : MonoSingleton<GameApp>
{
    private const float QuitPopupZ = -500;

    private Action? customQuitPopupAction;

    /// <summary>While the question is open, the back key works even during a tutorial.</summary>
    public static bool isAppearQuitPopup { get; private set; }

    /// <summary>Asks whether to quit, in front of all other popups.</summary>
    public static void AskToQuit(ClickDelegate onAnswer) =>
        CommonTools.SetLocalPosZ(
            CommonTools.MessageBox(Localization.Localize("COMMONTOOLS_QUITGAME"), UIPopupType.YN, onAnswer).Owner,
            QuitPopupZ
        );

    /// <summary>Sets or clears what happens in place of the question, such as closing a web view.</summary>
    public void SetCustomQuitPopup(Action? action) => customQuitPopupAction = action;

    public void Quit() => (customQuitPopupAction ?? ShowQuitGamePopup)();

    public void _ForceShowQuitPopup() => ShowQuitGamePopup();

    public void ShowQuitGamePopup()
    {
        CommonTools.UnlockInputForUI();
        isAppearQuitPopup = true;
        AskToQuit(OnExitPopup);
    }

    public void OnExitPopup(UIPopupState state)
    {
        isAppearQuitPopup = false;
        if (state == UIPopupState.SUBMIT)
            ForceQuit();
    }

    public void ForceQuit()
    {
        CommonTools.Log("ForceQuit");
        App.Quit("the player answered yes to a box that ends the game");
    }
}
