using System.Collections;

namespace Carom.Game.Startup;

/// <summary>
/// The title screen, which runs the whole start of the client: terms, sign-in, the content server's checks, patching,
/// the account number and the hand-over to the login. Each step starts the next.
/// </summary>
public sealed partial class Init : Behaviour
{
    private const float TitleSeconds = 2;
    private const float LogoY = -320;

    private readonly LaunchConfig launchConfig = new(LaunchConfig.LocalProfile);

    private SceneObject titlePanel = null!;
    private SceneObject objAgreeProvisionPanel = null!;

    /// <summary>Appears when the start has failed, and begins it again.</summary>
    private SceneObject loginTouch = null!;
    private LocalizedInitBase? localizedInit;
    private SceneObject? titleLogo;

    private static bool HasAgreed => PlayerPrefsWrapper.GetInt(AgreeProvisionPanel.AgreedKey) != 0;

    /// <summary>Ends a start that cannot go on, once the reason has been shown, with a way to try again.</summary>
    // Departure: every failed step of the start ends here, where a touch starts it again, rather than on a title that
    // only a restart of the game could move on from.
    public static void OfferRetry()
    {
        CommonTools.UnlockInputForUI();
        if (SceneObject.FindFirst<Init>() is not { } title)
        {
            CommonTools.MessageBox(Localization.Localize("STARTUP_RESTART"), UIPopup.OnOkReLogin);
            return;
        }
        title.loginWait.SetActive(false);
        title.snsLoginPanel.SetActive(false);
        title.loginTouch.SetActive(true);
    }

    protected override void OnWake()
    {
        SceneMgr.CreateInstance();
        TutorialManager.instance.Create();
        DeviceInfo.SetResolution();
        UITouchEffect.Instance.Init();
        CommonTools.SetDefaultTargetFrameRate();
        foreach (
            var panel in (SceneObject[])[titlePanel, loginPanel.Owner, patchPanel.Owner, testLoginPanel, liveLoginPanel]
        )
            panel.SetActive(false);
        BackButtonStackManager.instance.Init();
        LaunchEnv.Load(launchConfig);
    }

    protected override void OnStarted()
    {
        Localization.instance.LoadCommonFontFromResource();
        SceneMgr.OnStartFunctionCalled();
        ApplyLaunchEnv();
        ManagerScene.instance.ClearManagerObject();
        OrvelPlusManager.instance.Init();
        StartRoutine(GameStart());
    }

    // The start's requests follow one another: while one is on its way or about to go, the next frame comes at once,
    // so that its reply is taken up, and the next request sent, without waiting for a picture to be drawn. A request
    // that failed and waits for the player's retry does not hurry the frames.
    protected override void OnLateFrame()
    {
        if (HttpTransfer.InFlight > 0 || NetworkManager.instance.SendsNext)
            App.HurryNextFrame();
    }

    private void ApplyLaunchEnv()
    {
        var profile = LaunchEnv.profile;
        AssetBundleManager.instance.SetUrl(profile.assetBundleUrl, profile.assetBundleVariants, LaunchEnv.profileName);
        NetworkManager.instance.SetServerAddress(profile.serverUrl);

        if (Resources.Load<SceneObject>(LaunchEnv.localizedResourcePath + "/LocalizedInit") is not { } template)
            return;
        var decoration = CommonTools.AddChild(titlePanel.Transform.Parent!.Owner, template);
        decoration.Transform.Find("Talvori")?.Owner.SetActive(false);

        localizedInit = decoration.Get<LocalizedInitBase>();
        if (localizedInit == null || localizedInit.Logo == null)
            return;
        titleLogo = CommonTools.AddChild(titlePanel, localizedInit.Logo, new Vector3(0, LogoY, 0));
        titleLogo.SetActive(false);
    }

    private IEnumerator GameStart()
    {
        UserDB.instance.LoadGameConfig();
        BGMPlayer.instance.Play("TITLE_BGM");
        titlePanel.SetActive(true);
        RunTimePatchManager.instance.Init();
        SoundManager.instance.Play("TITLE_SFX_MAGIC");
        yield return null;
        // While the title shows and the start's requests go: the patch pass's cache check takes the CRCs computed
        // here, and the load after the pass the tables read here.
        AssetBundleManager.instance.CheckCacheAhead();
        GameDB.ReadAhead();

        titleLogo.OrNull()?.SetActive(HasAgreed);
        yield return WaitFor.Seconds(TitleSeconds);

        ExternalSDKManager.instance.Create();
        Localization.instance.UpdateCurrentLanguage();
        Localization.instance.UpdateFont();
        NewAppsFlyerEvent.instance.OnAppStart();
        checkAgreeProvision();
    }

    private void checkAgreeProvision()
    {
        if (HasAgreed)
        {
            onCheckAgreeProvision();
            return;
        }
        var terms = objAgreeProvisionPanel.Get<AgreeProvisionPanel>()!;
        loginPanel.Owner.SetActive(false);
        terms.InitAgreeProvisionCheckBox();
        terms.OnActiveAgreeProvision(true);
        terms.Activate(onCheckAgreeProvision);
    }

    private void onCheckAgreeProvision()
    {
        objAgreeProvisionPanel.SetActive(false);
        if (!HasAgreed)
        {
            PlayerPrefsWrapper.SetInt(AgreeProvisionPanel.AgreedKey, 1);
            PlayerPrefsWrapper.Save();
            titleLogo.OrNull()?.SetActive(true);
            NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_TERMS_AGREEMENT);
        }
        loginSNS();
    }

    private void OnRetryClick() => RelaunchScene.Go();
}
