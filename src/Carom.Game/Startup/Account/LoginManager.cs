namespace Carom.Game.Startup;

/// <summary>The device's sign-in state: its last provider, whether it was reset, and its tutorial step while it has no account.</summary>
public sealed partial class LoginManager : MonoSingleton<LoginManager>
{
    public const int NoChapter = -1;

    /// <summary>The preference that is 1 once the platform has been told the player's push consent.</summary>
    public const string ConsentKey = "SetAdvertisePolicy";

    private const string IS_ACCOUNT_INITIALIZED = "LoginManager_IS_ACCOUNT_INITIALIZED";
    private const string CURRENT_TUTORIAL_ID = "LoginManager_CURRENT_TUTORIAL_ID";
    private const string PREVIEW_FLOW_SKIP = "LoginManager_PREVIEW_FLOW_SKIP";
    private const string LAST_LOGIN_SNS_TYPE = "LoginManager_LAST_LOGIN_SNS_TYPE";
    private const string LAST_LOGIN_SNS_ID = "LoginManager_LAST_LOGIN_SNS_ID";
    private const int FirstTutorialStep = 1;
    private const float SuccessionPopupZ = -160;

    /// <summary>The tutorial chapter to resume once the account has been created.</summary>
    public int CurrentTutorialChapter = NoChapter;

    /// <summary>Where the second intro scene was entered from.</summary>
    public enum IntroEntry
    {
        FromAccountCreation = 1,
        FromTitle = 2,
    }

    /// <summary>After a reset or log-out, the title offers its choices and does not sign in by itself.</summary>
    public bool IsAccountInitialized
    {
        get => DevicePrefs.GetInt(IS_ACCOUNT_INITIALIZED) == 1;
        set => DevicePrefs.SetInt(IS_ACCOUNT_INITIALIZED, value ? 1 : 0);
    }

    public int CurrentTutorialId
    {
        get => DevicePrefs.GetInt(CURRENT_TUTORIAL_ID, FirstTutorialStep);
        set => DevicePrefs.SetInt(CURRENT_TUTORIAL_ID, value);
    }

    /// <summary>When not 0, a device without an account resumes at <see cref="CurrentTutorialId"/>.</summary>
    public int PreviewFlowSkip
    {
        get => DevicePrefs.GetInt(PREVIEW_FLOW_SKIP);
        set => DevicePrefs.SetInt(PREVIEW_FLOW_SKIP, value);
    }

    public SNSType LastLoginSNSType
    {
        get => (SNSType)DevicePrefs.GetInt(LAST_LOGIN_SNS_TYPE);
        set => DevicePrefs.SetInt(LAST_LOGIN_SNS_TYPE, (int)value);
    }

    public string LastLoginSNSId
    {
        get => DevicePrefs.GetString(LAST_LOGIN_SNS_ID);
        set => DevicePrefs.SetString(LAST_LOGIN_SNS_ID, value);
    }

    /// <summary>The model name that the account requests send.</summary>
    public static string DeviceModel => App.Platform.ToString();

    /// <summary>Forgets the preferences, notifications and settings that belonged to the account on this device.</summary>
    public static void ClearDevice()
    {
        CommonTools.DeleteAllPlayerPrefs();
        LocalPushWrapper.instance.CancelAllLocalPushes();
        UserDB.instance.ResetSetting();
    }

    public static void LoadSecondIntro(IntroEntry entry)
    {
        MemPlayerPrefs.instance.SetInt("Intro02_Skip_Animation", (int)entry);
        SceneMgr.instance.LoadLevel(SceneNames.Intro02, push: false, clearStack: true);
    }

    public void LoadLevelIntro() => LoadSecondIntro(IntroEntry.FromAccountCreation);

    public void TutorialStart()
    {
        if (CurrentTutorialChapter == NoChapter)
        {
            TutorialManager.TutorialStart();
            return;
        }
        TutorialManager.TutorialStartChapter(CurrentTutorialChapter);
        FETutorial.inst.OrNull()?.SkipButtonOff();
        CurrentTutorialChapter = NoChapter;
    }

    public void DoAccountSuccession()
    {
        var popup = AccountSuccessionPopupUI.Show();
        popup.Transform.LocalPosition = new(0, 0, SuccessionPopupZ);
        popup.onSuccessionCompleteHandler = RelaunchScene.Go;
    }

    public void DoAccountInitialization()
    {
        // Departure: the device remembers the deletion until its answer, as a withdrawal does.
        DeletingGsn = UserDB.instance.gsn;
        StartRoutine(
            NetworkManager.instance.RequestAccountInitialization(
                (_, error) =>
                {
                    if (!string.IsNullOrEmpty(error))
                    {
                        DeletingGsn = 0;
                        return;
                    }
                    logoutSNSAll();
                    clearAccountAndRestart();
                }
            )
        );
    }

    public void LogoutSNS()
    {
        logoutSNS();
        clearAccountAndRestart();
    }

    private void clearAccountAndRestart()
    {
        DeletingGsn = 0;
        IsAccountInitialized = true;
        Remember(SNSType.None, "");
        (CurrentTutorialId, PreviewFlowSkip) = (FirstTutorialStep, 0);
        ClearDevice();
        PlayerPrefsWrapper.SetInt(AgreeProvisionPanel.AgreedKey, 0);
        PlayerPrefsWrapper.SetInt(ConsentKey, 0);
        OrvelPlusManager.instance.Logout();
        RelaunchScene.Go();
    }
}
