/*
 * Returns the client to a state without a player by silencing sound, destroying the singletons of
 * the last login and emptying session values and cookies; it also saves preferences on pause and
 * quit.
 */
namespace Carom.Game.Startup;

/// <summary>Clears away the managers of an earlier login, and saves the preferences when the game is left.</summary>
public sealed class ManagerScene : MonoSingleton<ManagerScene>
{
    public void ClearManagerObject()
    {
        BGMPlayer.instance.StopMusic();
        SoundManager.instance.Stop();
        UserDB.Destroy();
        GameDB.Destroy();
        GameApp.Destroy();
        // The session store and the network manager are emptied, not destroyed.
        MemPlayerPrefs.instance.DeleteAll();
        NetworkManager.instance.ClearCookie();
        TutorialManager.Destroy();
        FETutorial.Destroy();
        ConditionalTutorialController.Destroy();
        BattleTutorialController.Destroy();
        ChattingManager.Destroy();
        ConnectedSocket.Destroy();
    }

    protected override void OnPause(bool paused)
    {
        // A mobile system may end a paused app without a quit call.
        if (paused)
            PlayerPrefsWrapper.Save();
    }

    protected override void OnQuit()
    {
        PlayerPrefsWrapper.Save();
        base.OnQuit();
    }
}
