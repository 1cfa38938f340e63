/*
 * Carries the title screen from a login request to the next scene. requestGSN asks for the account
 * number by platform or by name, both routes meet in OnGetGsnResult, and from there either the
 * waiting callback is told or CheckTutorial works out the player's step. processTutorial turns
 * that step into the intro, the second intro or the login panel. Failures lead to OfferRetry, and
 * the input is locked again at several stages because the replies arrive asynchronously.
 */
namespace Carom.Game.Startup;

// Finding the account, and sending it to the intro or the login. The sign-in by name is for developers; nothing shows its panels.
public partial class Init
{
    private const int FirstIntroStep = 1;
    private const int SecondIntroStep = 2;

    private SceneObject loginWait = null!;
    private Label loginWaitText = null!;
    private SceneObject testLoginPanel = null!;
    private SceneObject liveLoginPanel = null!;
    private TextInput characterName = null!;
    /// <summary>
    /// Belongs to the latest requestGSN call, which replaces it; null means that a successful login
    /// goes on to the tutorial check.
    /// </summary>
    private Action<bool>? _requestGSNCallback;

    private static UserDB User => UserDB.instance;
    private static AccountCertManager Certificate => AccountCertManager.instance;

    public void OnLoginByUserNameClick()
    {
        CommonTools.LockInputForUI();
        // Set before requestGSN, which chooses its route by it.
        Certificate.certType = AccountCertificationType.ByName;
        PlayerPrefsWrapper.SetString("PRELOGINED_CHARACTERNAME", characterName.text);
        requestGSN();
    }

    public void OnCreateUserClick()
    {
        Certificate.certType = AccountCertificationType.ByName;
        OnCreateUser();
    }

    public void OnCreateUser() => SceneMgr.instance.LoadLevel(SceneNames.CreateUser);

    /// <summary>
    /// Leaves certType as it is, so the route is the one chosen earlier.
    /// </summary>
    public void OnLoginClick() => requestGSN();

    public void OnUnRegisterResult(string? message)
    {
        // An empty message means success: the game starts over without the removed account. Any
        // other text is the error to show.
        if (string.IsNullOrEmpty(message))
            RelaunchScene.Go();
        else
            CommonTools.MessageBox(message);
    }

    /// <summary>
    /// With a callback the caller decides what follows a success; without one this class goes on to
    /// the tutorial by itself.
    /// </summary>
    public void requestGSN(Action<bool>? callback = null)
    {
        _requestGSNCallback = callback;
        loginWait.SetActive(true);
        loginWaitText.Text = Localization.Localize("TRYTO_LOGIN");
        CommonTools.LockInputForUI();

        // The platform route needs two steps, a platform login and then the request for the
        // number; the route by name asks the server directly.
        if (Certificate.certType == AccountCertificationType.Orvel)
            OrvelPlusManager.instance.OrvelLogin(SignIn.LastLoginSNSType, SignIn.LastLoginSNSId, OnPlatformLogin);
        else
            StartRoutine(NetworkManager.instance.RequestGsnByName(characterName.text, OnGetGsnResult));
    }

    private void checkTestLoginPanel() => requestGSN();

    private void OnPlatformLogin(int code, string answer, bool succeeded)
    {
        if (succeeded)
        {
            // The certificate is read only now, after the platform login has succeeded.
            StartRoutine(
                NetworkManager.instance.RequestGsnByOrvel(
                    Certificate.id,
                    Certificate.accesstoken,
                    KXMobileManager.instance.GetAdvertisingID(),
                    User.serverUUID,
                    Certificate.reg_path,
                    OnGetGsnResult
                )
            );
            return;
        }
        // Unlocked first, so that the player can answer the failure message.
        CommonTools.UnlockInputForUI();
        PlatformLogin.ShowFailure(code, OfferRetry);
        _requestGSNCallback?.Invoke(false);
    }

    private void OnGetGsnResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            // Drops the certificate of the refused login before a retry is offered.
            Certificate.Reset();
            OfferRetry();
            _requestGSNCallback?.Invoke(false);
            return;
        }

        // A reply without a GSN keeps the number already held.
        User.gsn = reply.Long("GSN", User.gsn);
        // Departure: a deletion whose answer never came is seen through here (LoginManager.DeletingGsn).
        if (SignIn.FinishesUnansweredDeletion(User.gsn))
            return;
        CommonTools.LockInputForUI();
        CommonTools.SetAccountToCrashlytics();
        if (_requestGSNCallback is null)
            CheckTutorial();
        else
            _requestGSNCallback(true);
    }

    private void CheckTutorial()
    {
        // Clears the chapter left by an earlier pass; processTutorial sets it again only for a
        // named account at the second step.
        SignIn.CurrentTutorialChapter = LoginManager.NoChapter;
        // A positive number is an existing account, whose step the server knows. Zero is a player
        // without an account, whose step is decided here. A negative number is refused with a
        // message and a retry.
        if (User.gsn > 0)
            StartRoutine(NetworkManager.instance.RequestGetTutorial(User.gsn, OnTutorialResult));
        else if (User.gsn == 0)
        {
            User.nick = "???";
            // Without an account the player can get no further than the second intro: a stored
            // step 5 becomes 2, while 1 stays 1.
            SignIn.CurrentTutorialId = Math.Min(SignIn.CurrentTutorialId, SecondIntroStep);
            // The stored step counts only when PreviewFlowSkip is not 0; otherwise the first intro
            // is played.
            processTutorial(SignIn.PreviewFlowSkip != 0 ? SignIn.CurrentTutorialId : FirstIntroStep);
        }
        else
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_057"));
            OfferRetry();
        }
    }

    private void OnTutorialResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || !reply.Has("TUTORIAL"))
        {
            // Departure: a reply without the step is reported too; ignored, it would leave the title locked.
            if (string.IsNullOrEmpty(error))
                CommonTools.GameErrorMessageBox((int)ServerError.Unknown);
            OfferRetry();
            return;
        }

        // A missing, empty or non-text name leaves the present nick alone.
        if (User.gsn > 0 && reply.GetValueOrDefault("NAME") is string { Length: > 0 } name)
        {
            User.nick = name;
            CommonTools.SetAccountToCrashlytics();
        }
        processTutorial(reply.Int("TUTORIAL"));
    }

    /// <summary>The index of the village lesson's step that leaves for the naming screen; none without one.</summary>
    private static int NamingChapter() =>
        GameDB.instance.GetTutorialSet(SceneNames.Intro02, SecondIntroStep, 0) is { } steps
            ? steps.FindIndex(step => step.startFunction == nameof(FETutorial.GotoCreateUser))
            : LoginManager.NoChapter;

    /// <summary>
    /// Steps 0 and 1 play the first intro, 2 the second; any other number, 3 for example, opens the
    /// login panel on this scene.
    /// </summary>
    private void processTutorial(int step)
    {
        CommonTools.LockInputForUI();
        switch (step)
        {
            case 0 or FirstIntroStep:
                ExternalSDKManager.instance.sendStatisticEvent("Player", "Difference Patch", 1);
                // Clears the scene stack, so there is no title scene to go back to from the intro.
                SceneMgr.instance.LoadLevel(SceneNames.Intro, push: false, clearStack: true);
                break;
            case SecondIntroStep:
                User.current_tutorial = SecondIntroStep;
                // Departure: an account at this step is named already (a start that ended between the name and the
                // first hero), so the village lesson goes on after its naming step instead of asking again.
                if (User.gsn > 0)
                    SignIn.CurrentTutorialChapter = NamingChapter();
                // Comes after the step and the chapter are stored, so that the intro finds them
                // when it loads.
                LoginManager.LoadSecondIntro(LoginManager.IntroEntry.FromTitle);
                break;
            default:
                CommonTools.AddChild<Login>(Owner, Login.TemplatePath);
                break;
        }
    }
}
