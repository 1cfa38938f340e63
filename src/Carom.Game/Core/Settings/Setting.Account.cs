/*
 * Fills the account page of the settings window and answers its buttons. FillAccountPage writes
 * the page once and then starts WatchPassword, which keeps the password line, the crystals and the
 * transfer bonus current. The sign-in buttons depend on the last login type and are redrawn after
 * a connection attempt. Account changes are handed to LoginManager, mostly after a question; only
 * the withdrawal sends its own request, with input locked until the answer.
 */
using static Carom.Game.Startup.LoginManager;

namespace Carom.Game.Core;

public sealed partial class Setting
{
    /// <summary>
    /// Stands for whatever password is set, so its length tells nothing about the real one.
    /// </summary>
    private const string PasswordMask = "****************";
    private const float PasswordCheckSeconds = 0.5f;

    private Label gameVersion = null!;
    private Label totalCrystal = null!;
    private Label purchaseCrystal = null!;
    private Label passwordLabel = null!;
    private Sprite passwordAlarm = null!;
    private Label uuidLabel = null!;
    private SceneObject transferBonus = null!;
    private SceneObject accountConversionGuest = null!;
    private SceneObject accountConversionSNS = null!;
    private SceneObject googleLoginButton = null!;
    private SceneObject gameCenterLoginButton = null!;
    private SceneObject googleLogout = null!;
    private SceneObject gameCenterLogout = null!;
    private SceneObject facebookLogout = null!;

    private void FillAccountPage()
    {
        gameVersion.Text = LaunchEnv.bundleInfo.version;
        ShowCrystalsAndBonus();
        // An account without an identifier shows an empty label, which OnCopyUUID then copies as
        // it is.
        uuidLabel.Text = User.uuid ?? "";
        ShowSignInButtons();
        ShowLinks();
        StartRoutine(WatchPassword());
    }

    private void ShowCrystalsAndBonus()
    {
        totalCrystal.Text = Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", User.crystal);
        purchaseCrystal.Text = Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", User.crystal_paid);
        // Only the presence of the key counts, not its value: the bonus button shows until the
        // device has the key.
        transferBonus.SetActive(!PlayerPrefsWrapper.HasKey(UserDB.TransferBonusKey));
    }

    private void ShowSignInButtons()
    {
        // Guest shows the guest group and no logout button. None shows neither group. GooglePlay,
        // for example, shows the SNS group and the Google logout alone.
        var type = LoginManager.instance.LastLoginSNSType;
        accountConversionGuest.SetActive(type == SNSType.Guest);
        accountConversionSNS.SetActive(type is not (SNSType.Guest or SNSType.None));
        googleLoginButton.SetActive(true);
        gameCenterLoginButton.SetActive(false);
        googleLogout.SetActive(type == SNSType.GooglePlay);
        gameCenterLogout.SetActive(type == SNSType.GameCenter);
        facebookLogout.SetActive(type == SNSType.Facebook);
    }

    private IEnumerator WatchPassword()
    {
        // The loop has no end of its own. Each pass reads User afresh, so a password set in its
        // popup replaces the notice about half a second later at most.
        while (true)
        {
            var isMissing = string.IsNullOrEmpty(User.password);
            // The alarm needs both a missing password and the badge setting, so switching badges
            // off on the game page hides it on the next pass.
            passwordAlarm.Owner.SetActive(isMissing && User.badgeAlarm);
            passwordLabel.Text = isMissing ? Localization.Localize("CONFIG_PASSWORD_MUST_BE_REGISTERED") : PasswordMask;
            // The crystals and the bonus button too, so that a transfer bonus taken in its popup shows at once.
            ShowCrystalsAndBonus();
            yield return WaitFor.Seconds(PasswordCheckSeconds);
        }
    }

    private void OnCopyUUID()
    {
        App.Clipboard = uuidLabel.Text;
        CommonTools.MessageBox(Localization.Localize("CONFIG_COPY_COMPLETE_POPUP"), parent: Transform);
    }

    private void OnSetPasswordBtnClick() => AccountPasswordPopupUI.Show(Transform);

    private void OnGoogleConnect() => Connect(SNSType.GooglePlay, "ACHIEVE_GOOGLE_LOGIN_RESTART");

    private void OnGameCenterConnect() => Connect(SNSType.GameCenter, "ACHIEVE_GAMECENTER_LOGIN_RESTART");

    private void OnFacebookConnect() => Connect(SNSType.Facebook, "ACHIEVE_FACEBOOK_LOGIN_RESTART");

    private void OnGoogleLogout() => AskToLogOut();

    private void OnGameCenterLogout() => AskToLogOut();

    private void OnFacebookLogout() => AskToLogOut();

    private void OnAccountSuccession() =>
        Ask("CONFIG_ACCOUNT_SUCCESSION_WARNING", LoginManager.instance.DoAccountSuccession);

    /// <summary>
    /// Asks twice: the warning comes first, then AccountDeletionPopup, and only its confirmation
    /// reaches DoAccountInitialization.
    /// </summary>
    private void OnAccountInitialization() =>
        Ask(
            "CONFIG_ACCOUNT_INITIALIZATION_WARNING",
            () => AccountDeletionPopup.Show(Transform, OnInitializationAnswered)
        );

    private static void OnInitializationAnswered(bool confirmed)
    {
        if (confirmed)
            LoginManager.instance.DoAccountInitialization();
    }

    private void OnWithdraw()
    {
        CommonTools.Log(nameof(OnWithdraw));
        Ask("WITHDRAW_USER", Withdraw, Transform);
    }

    private void Withdraw()
    {
        CommonTools.LockInputForUI();
        // Departure: the device remembers the withdrawal until its answer. Given up on after a lost answer, the
        // account was gone while the device kept its sign-in and settings, and the next start went on as the old
        // device; that start now clears it as the answer would have.
        LoginManager.instance.DeletingGsn = UserDB.instance.gsn;
        StartRoutine(
            NetworkManager.instance.RequestUnregisterUser(
                (result, error) =>
                {
                    // Unlocking comes before the result is looked at, so input returns after a
                    // refusal as well as after a success.
                    CommonTools.UnlockInputForUI();
                    // Success takes both an empty error and a RESULT of OK. A missing RESULT reads
                    // as an empty text and counts as a refusal, which sets the remembered
                    // withdrawal back to 0.
                    if (string.IsNullOrEmpty(error) && result.Text("RESULT", "") == "OK")
                        LoginManager.instance.LogoutSNS();
                    else
                        LoginManager.instance.DeletingGsn = 0;
                }
            )
        );
    }

    /// <summary>
    /// The compiler fills in the caller's name, so the log reads "OnGoogleLogout..." for that
    /// button. A helper put in between would log its own name instead.
    /// </summary>
    private static void AskToLogOut([System.Runtime.CompilerServices.CallerMemberName] string button = "")
    {
        CommonTools.Log(button + "...");
        Ask("LOGIN_LOGOUT_SNS", LoginManager.instance.LogoutSNS);
    }

    /// <summary>
    /// Shared by the connect buttons. The restart is offered only after a successful link, and any
    /// answer to that box restarts the client.
    /// </summary>
    private void Connect(
        SNSType type,
        string restartKey,
        [System.Runtime.CompilerServices.CallerMemberName] string button = ""
    )
    {
        CommonTools.Log(button + "...");
        LoginManager.instance.LoginSNSFromSetting(
            type,
            linked =>
            {
                // The window may be gone by the time the sign-in answers, and its buttons must
                // then be left alone. The restart box does not depend on the window and still
                // opens.
                if (this != null)
                    ShowSignInButtons();
                if (linked)
                    CommonTools.MessageBox(Localization.Localize(restartKey), _ => RelaunchScene.Go());
            }
        );
    }
}
