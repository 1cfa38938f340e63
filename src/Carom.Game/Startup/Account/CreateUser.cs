/*
 * Creates an account from a chosen nickname, then leads on to the next scene. OnStarted picks the
 * form, and OnConfirmBtn checks the input and sends one of two requests: the platform's
 * certificate type goes through PlatformLogin first, any other uses the developer request. Both
 * replies reach OnCreateUserResult, which stores the account number and, if a password was typed,
 * sends it in a second request. LoadNextScene follows at once without a password, or after the
 * password's reply whether it succeeded or not.
 */
using System.Collections;

namespace Carom.Game.Startup;

/// <summary>The scene in which a new player chooses a nickname, and perhaps a transfer password, and gets an account.</summary>
public sealed partial class CreateUser : Behaviour
{
    public const int MIN_PASSWORD_LEN = 4;
    public const int MAX_PASSWORD_LEN = 10;

    /// <summary>
    /// Inclusive: CheckName accepts 1 to 12 UTF-16 units, so a character outside the basic plane
    /// counts as two.
    /// </summary>
    private const int MaxNameLength = 12;
    private const int StepAfterCreation = 5;
    private const float HelpGap = 30;
    private const float HelpDelay = 0.01f;

    private Picture bg = null!;
    private SceneObject createUserPopup = null!;
    private SceneObject createUserPWPopup = null!;
    private TextInput nickNameLabel_1 = null!;
    private TextInput nickNameLabel_2 = null!;
    private TextInput passwordLabel = null!;
    private Label titleLabel = null!;
    private Label descLabel = null!;
    private SceneObject helpBtn = null!;
    private bool isPWPopup;

    private static UserDB User => UserDB.instance;
    private static Font uiFont => Theme.BodyText.Font;

    /// <summary>
    /// Read from the field at each use. On the form without a password it is empty, which passes
    /// CheckPassword and skips the password request after creation.
    /// </summary>
    private string Password => isPWPopup ? passwordLabel.text : "";

    /// <summary>What is wrong with a nickname; null when nothing is.</summary>
    public static string? CheckName(string name, Font font) =>
        name.Length is < 1 or > MaxNameLength ? Localization.Localize("CREATEUSER_NAME_SIZE")
        : !new CurseFilter(font).FilterCurse(name) ? Localization.Localize("CREATEUSER_PROHIBITED_WORD")
        : null;

    public void OnConfirmBtn()
    {
        var name = (isPWPopup ? nickNameLabel_2 : nickNameLabel_1).text;
        // Only the first problem is shown: the password is checked once the name has passed.
        if ((CheckName(name, uiFont) ?? CheckPassword()) is { } problem)
        {
            CommonTools.MessageBox(problem);
            return;
        }

        // Stored before any request is sent, so the nick stays set locally even if the creation
        // fails.
        User.nick = name;
        var (timezone, signIn) = (CommonTools.GetTimeZone(), LoginManager.instance);
        // The platform path sends its request from the callback of PlatformLogin, while the
        // developer path starts it directly and sends no certificate.
        if (AccountCertManager.instance.certType == AccountCertificationType.Orvel)
            PlatformLogin.Run(signIn.LastLoginSNSType, signIn.LastLoginSNSId, () => CreateForMember(name, timezone));
        else
            StartRoutine(NetworkManager.instance.RequestCreateUserDev(name, User.os, timezone, OnCreateUserResult));
    }

    public void OnHelpBtn() => CommonTools.MessageBox(Localization.Localize("CREATEUSER_MSG03"));

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        var tables = GameDB.instance;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        // Any value other than zero selects the form with the password; exactly one of the two
        // forms is active afterwards.
        isPWPopup = tables.GetBalanceSettingValue("date_transfer_set_password_register") != 0;
        createUserPopup.SetActive(!isPWPopup);
        createUserPWPopup.SetActive(isPWPopup);
        descLabel.Text = Localization.LocalizeFormat(
            "CREATEUSER_MSG02",
            tables.GetBalanceSettingValue("date_transfer_set_password_reward_crystal")
        );
        StartRoutine(PlaceHelpButton());
    }

    /// <summary>
    /// A setting of 1 or more skips the recommendation scene and goes to the intro; at 0 that scene
    /// loads with the stack cleared.
    /// </summary>
    private static void LoadNextScene()
    {
        if (GameDB.instance.GetBalanceSettingValue("recommend_user_event_stage") >= 1)
            LoginManager.instance.LoadLevelIntro();
        else
            SceneMgr.instance.LoadLevel(SceneNames.RecommendUserScene, push: false, clearStack: true);
    }

    private IEnumerator PlaceHelpButton()
    {
        if (!isPWPopup)
            yield return null;
        yield return WaitFor.Seconds(HelpDelay);
        // Puts the button just right of the title, taking the label as centred on zero: half its
        // width plus the gap. RelativeSize counts in font sizes, so a width of 5 at size 32 gives
        // 5 * 32 / 2 + 30 = 110. Y and Z are kept.
        helpBtn.Transform.LocalPosition = helpBtn.Transform.LocalPosition with
        {
            X = titleLabel.RelativeSize.X * titleLabel.FontSize / 2 + HelpGap,
        };
    }

    /// <summary>The password may be left out, but one that was typed must be usable.</summary>
    // A typed password out of bounds is refused here, not dropped unsaid: the player would believe the account had one.
    private string? CheckPassword() =>
        Password.Length is 0 or (>= MIN_PASSWORD_LEN and <= MAX_PASSWORD_LEN)
            ? null
            : Localization.LocalizeFormat("CREATEUSER_PASSWORD_SIZE", MIN_PASSWORD_LEN, MAX_PASSWORD_LEN);

    /// <summary>
    /// Reads the certificate only when PlatformLogin calls back, so the request carries the id and
    /// token held at that moment, not those from when the button was pressed.
    /// </summary>
    private void CreateForMember(string name, int timezone)
    {
        var (certificate, signIn) = (AccountCertManager.instance, LoginManager.instance);
        StartRoutine(
            NetworkManager.instance.RequestCreateUserOrvelID(
                name,
                User.os,
                certificate.id,
                certificate.accesstoken,
                LoginManager.DeviceModel,
                KXNotificationController.instance.pushID,
                KXMobileManager.instance.GetAdvertisingID(),
                User.serverUUID,
                (int)signIn.LastLoginSNSType,
                signIn.LastLoginSNSId,
                certificate.reg_path,
                timezone,
                OnCreateUserResult
            )
        );
    }

    private void OnCreateUserResult(JsonObject reply, string? error)
    {
        // A reply without an account number counts as a failure too. The player stays on the form
        // and can confirm again.
        if (!string.IsNullOrEmpty(error) || !reply.Has("GSN"))
            return;

        LoginManager.ClearDevice();
        User.gsn = reply.Long("GSN");
        CommonTools.SetAccountToCrashlytics();
        if (User.gsn > 0)
            LoginManager.instance.CurrentTutorialId = StepAfterCreation;
        ExternalSDKManager.OnNewUserFlow(new("CREATE_USER", "COMPLETE"));
        ExternalSDKManager.OnCreateUser();
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_CREATE_NICKNAME);

        // The password needs a request of its own, sent only now that the reply has supplied the
        // account number.
        if (Password.Length > 0)
            StartRoutine(NetworkManager.instance.RequestSetPassword(Password, OnSetPasswordResult));
        else
            LoadNextScene();
    }

    /// <summary>The account exists by now, so a password that failed must not keep the player here.</summary>
    private void OnSetPasswordResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.MessageBox(Localization.Localize("CREATEUSER_PASSWORD_FAILED"), _ => LoadNextScene());
            return;
        }
        // Shares the bookkeeping of the password popup: the local password, the reward state and
        // the new gift mark.
        AccountPopups.NotePassword(Password, reply);
        LoadNextScene();
    }
}
