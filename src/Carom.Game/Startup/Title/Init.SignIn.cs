/*
 * Signs the player in and leads on to the connection check. loginSNS first tries without asking,
 * and showSNSPanel offers the buttons when that fails or is not wanted. Both ways meet in
 * proceedAfterSNSLogin, which settles the advertising consent and then starts
 * startCheckConnectionInfo.
 */
using System.Collections;
using static Carom.Game.Startup.LoginManager;

namespace Carom.Game.Startup;

public partial class Init
{
    private const float ChoicesHiddenY = -640;
    private const float ChoicesShownY = -320;
    private const float SlideSeconds = 0.15f;
    /// <summary>
    /// Longer than SlideSeconds by 0.05, so the slide has time to end before the panel is switched
    /// off.
    /// </summary>
    private const float SlideWaitSeconds = 0.2f;

    private Panel loginPanel = null!;
    private SceneObject snsLoginPanel = null!;
    private SceneObject googlePlayLoginButton = null!;
    private SceneObject gameCenterLoginButton = null!;

    /// <summary>The buttons stay on screen for a moment after a choice; a second tap must not start the rest twice.</summary>
    private bool hasSignedIn;

    private static LoginManager SignIn => LoginManager.instance;

    public void OnGooglePlayLoginButtonClick() => SignInWith(SNSType.GooglePlay, "LOGINERROR_GOOGLEPLAY_LOGIN_FAIL");

    public void OnGameCenterLoginButtonClick() => SignInWith(SNSType.GameCenter, "LOGINERROR_GAMECENTER_LOGIN_FAIL");

    public void OnFacebookLoginButtonClick() => SignInWith(SNSType.Facebook, "LOGINERROR_FACEBOOK_LOGIN_FAIL");

    public void OnGuestLoginButtonClick() => SignInWith(SNSType.Guest, failureKey: null);

    private void loginSNS()
    {
        // With this flag set the player gets to choose an account, and no automatic sign-in is
        // tried. proceedAfterSNSLogin clears it once a choice has gone through.
        if (SignIn.IsAccountInitialized)
        {
            showSNSPanel();
            return;
        }

        CommonWaitIndicator.Init("");
        if (SignIn.LastLoginSNSType != SNSType.None)
            SignIn.LoginLastSNS(OnAnswer);
        else
        {
            NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_AUTO_SNS_LOGIN);
            SignIn.LoginAuto(OnAnswer);
        }

        void OnAnswer(bool succeeded)
        {
            CommonWaitIndicator.Close();
            if (succeeded)
                proceedAfterSNSLogin();
            else
                showSNSPanel();
        }
    }

    private void showSNSPanel()
    {
        // The parent panel was switched off in OnWake, and the choices inside it stay invisible
        // until it is active too.
        loginPanel.Owner.SetActive(true);
        snsLoginPanel.SetActive(true);
        SlideChoices(ChoicesHiddenY, ChoicesShownY, Easing.EaseOut);
        gameCenterLoginButton.SetActive(false);
        loginTouch.SetActive(false);
        googlePlayLoginButton.SetActive(true);
    }

    /// <param name="failureKey">None for a guest, who cannot fail and needs no wait screen.</param>
    private void SignInWith(SNSType provider, string? failureKey)
    {
        if (hasSignedIn)
            return;
        CommonTools.Log($"On{provider}LoginButtonClick");
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_SELECT_LOGIN);
        if (failureKey is not null)
            CommonWaitIndicator.Init("");

        SignIn.Login(
            provider,
            succeeded =>
            {
                CommonWaitIndicator.Close();
                // A null key lets a guest go on whatever the answer. After a provider's failure
                // hasSignedIn is still false, so the buttons can be used again.
                if (succeeded || failureKey is null)
                    proceedAfterSNSLogin();
                else
                    CommonTools.MessageBox(Localization.Localize(failureKey));
            }
        );
    }

    private void proceedAfterSNSLogin()
    {
        hasSignedIn = true;
        SignIn.IsAccountInitialized = false;
        setAdvertisePolicy();
    }

    /// <summary>
    /// A stored consent skips the platform login here. Otherwise that login comes first, as the
    /// push options are read from UserDB only in its success callback. A failure leaves the key
    /// unset and ends in OfferRetry, so the next start takes this path again.
    /// </summary>
    private void setAdvertisePolicy()
    {
        if (PlayerPrefsWrapper.GetInt(ConsentKey) != 0)
        {
            StartRoutine(startCheckConnectionInfo());
            return;
        }

        PlatformLogin.Run(SignIn.LastLoginSNSType, SignIn.LastLoginSNSId, OnSuccess, afterFailure: OfferRetry);

        void OnSuccess()
        {
            var consent = UserDB.instance.pushOption;
            OrvelPlusManager.instance.SetAdvertisePolicy(consent.dayPushEnable, consent.nightPushEnable);
            PlayerPrefsWrapper.SetInt(ConsentKey, 1);
            StartRoutine(startCheckConnectionInfo());
        }
    }

    /// <summary>
    /// Also runs after an automatic sign-in, when the choices were not shown.
    /// </summary>
    private IEnumerator startCheckConnectionInfo()
    {
        SlideChoices(ChoicesShownY, ChoicesHiddenY, Easing.EaseIn);
        yield return WaitFor.Seconds(SlideWaitSeconds);
        snsLoginPanel.SetActive(false);
        yield return CheckConnectionInfo();
    }

    /// <summary>
    /// Sets the starting point itself, so a slide does not depend on where an earlier one stopped;
    /// x becomes 0 and z is kept.
    /// </summary>
    private void SlideChoices(float fromY, float toY, Easing easing)
    {
        var z = snsLoginPanel.Transform.LocalPosition.Z;
        snsLoginPanel.Transform.LocalPosition = new(0, fromY, z);
        TweenPosition.Begin(snsLoginPanel, SlideSeconds, new(0, toY, z)).Method = easing;
    }
}
