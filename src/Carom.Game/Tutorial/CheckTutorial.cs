namespace Carom.Game.Tutorial;

/// <summary>
/// Sends the player, when its scene starts, to where the front-end tutorial goes on: the intro, the first-hero pick
/// or the lobby. No start-up scene carries it today: the title routes by the tutorial step itself, and step 1 leads
/// there to the intro, not to the pick.
/// </summary>
public sealed class CheckTutorial : Behaviour
{
    private const int Intro = 0;
    private const int Pick = 1;

    protected override void OnStarted()
    {
        if (UserDB.instance.gsn <= 0)
        {
            processTutorial(LoginManager.instance.CurrentTutorialId);
            return;
        }
        StartRoutine(NetworkManager.instance.RequestGetTutorial(UserDB.instance.gsn, OnTutorialResult));
    }

    public void OnTutorialResult(JsonObject result, string? error)
    {
        if (string.IsNullOrEmpty(error) && result.Has("TUTORIAL"))
            processTutorial(result.Int("TUTORIAL"));
    }

    public static void processTutorial(int tutorial)
    {
        switch (tutorial)
        {
            case < Intro:
                return;
            case Intro:
                SceneMgr.instance.LoadLevel(SceneNames.Intro, push: false, clearStack: true);
                break;
            case Pick:
                SceneMgr.instance.LoadLevel(SceneNames.SelectCharacter, push: false, clearStack: true);
                break;
            default:
                SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: true);
                break;
        }
    }
}
