/*
 * Lets the player swap the current account for the one a social id already has. Show stores the
 * provider, id and callback and fills in the texts. Loading then takes a confirmation, a platform
 * login and a server request, and OnLoaded switches the device's remembered sign-in. Declining, a
 * failed platform login and the close button all end in Close, which reports the outcome and
 * destroys the popup.
 */
namespace Carom.Game.Startup;

/// <summary>Compares the current account with the one that a social sign-in already has, and may load that one.</summary>
public sealed partial class SelectAccountPopup : SingleWindow<SelectAccountPopup>
{
    /// <summary>
    /// The labels are assigned by Layout through its out arguments, so they are set before Describe
    /// writes to them.
    /// </summary>
    private Label _title = null!;
    private Label _topInfoText = null!;
    private Label _loadDataTitle = null!;
    private Label _loadDataLevelName = null!;
    private Label _loadDataCrystal = null!;
    private Label _delDataLevelName = null!;
    private Label _delDataCrystal = null!;
    private Label _description2 = null!;
    private LoginManager.SNSType _snsType;
    private string _snsId = "";
    private Action<bool>? _loadCallback;

    /// <param name="callback">Told whether the other account was loaded.</param>
    public static SelectAccountPopup Show(
        LoginManager.SNSType snsType,
        string snsId,
        string name,
        int crystal,
        int level,
        Action<bool>? callback
    )
    {
        // The fields are set before Describe, which takes the provider's name from _snsType.
        var popup = AccountPopups.OpenOver<SelectAccountPopup>(TemplatePath, parent: null);
        (popup._snsType, popup._snsId, popup._loadCallback) = (snsType, snsId, callback);
        popup.Describe(name, crystal, level);
        return popup;
    }

    public void OnLoadAccountBtnClick() =>
        CommonTools.MessageBox(
            Localization.Localize("SELECT_ACCOUNT_WARNING"),
            UIPopupType.YN,
            state =>
            {
                // The popup can be destroyed while the confirmation is still open, hence the check
                // on this. Any answer but SUBMIT closes the popup too, not just the box.
                if (state == UIPopupState.SUBMIT && this != null)
                    PlatformLogin.Run(_snsType, _snsId, RequestAccount, OnCloseBtnClick);
                else
                    OnCloseBtnClick();
            }
        );

    public void OnCloseBtnClick() => Close(loaded: false);

    protected override void OnTeardown()
    {
        // Drops the callback, so that nothing can be reported through it once the popup is gone.
        _loadCallback = null;
        base.OnTeardown();
    }

    private void Describe(string name, int crystal, int level)
    {
        var provider = LoginManager.GetSNSName(_snsType);
        _title.Text = Localization.LocalizeFormat("SELECT_ACCOUNT_TITLE", provider);
        _topInfoText.Text = Localization.LocalizeFormat("SELECT_ACCOUNT_TOPINFO", provider);
        _loadDataTitle.Text = Localization.LocalizeFormat("SELECT_ACCOUNT_TARGET_DATA", provider);
        _description2.Text = Localization.LocalizeFormat("SELECT_ACCOUNT_DESCRIPTION2", provider);

        var user = UserDB.instance;
        (_loadDataLevelName.Text, _loadDataCrystal.Text) = Summary(level, name, crystal);
        (_delDataLevelName.Text, _delDataCrystal.Text) = Summary(user.level, user.nick, user.crystal);

        // Level 12, name "Ann" and 1500 crystals give "[B6E965]12[-] Ann", where the brackets
        // colour the level, and "1,500" in a culture that groups with commas.
        static (string, string) Summary(int level, string name, int crystals) =>
            ($"[B6E965]{level}[-] {name}", $"{crystals:N0}");
    }

    /// <summary>
    /// Passed to PlatformLogin as its success action, so it runs only after the provider's login
    /// has gone through.
    /// </summary>
    private void RequestAccount()
    {
        var certificate = AccountCertManager.instance;
        StartRoutine(
            NetworkManager.instance.RequestLoadAccountBySNS(
                (int)_snsType,
                _snsId,
                certificate.id,
                certificate.accesstoken,
                LoginManager.DeviceModel,
                KXMobileManager.instance.GetAdvertisingID(),
                UserDB.instance.serverUUID,
                certificate.reg_path,
                OnLoaded
            )
        );
    }

    private void OnLoaded(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The device now belongs to the loaded account: its provider and id are remembered and the
        // previous account's preferences are cleared. Reporting true waits for the box to close,
        // because checkSNSAccount's handler then relaunches the game.
        LoginManager.instance.Remember(_snsType, _snsId);
        LoginManager.ClearDevice();
        CommonTools.MessageBox(Localization.Localize("SELECT_ACCOUNT_COMPLETE"), _ => Close(loaded: true));
    }

    private void Close(bool loaded)
    {
        // Closing can be asked for after the popup is gone, for instance from a box that outlived
        // it.
        if (this == null)
            return;
        // Must come before Destroy, since the teardown clears the callback.
        _loadCallback?.Invoke(loaded);
        Owner.Destroy();
    }
}
