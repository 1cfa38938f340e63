/*
 * Signs in with a provider or links one to the current account, after mapping the provider to the
 * call that fetches its id. Login only fetches the id and remembers it. LoginSNSFromSetting goes
 * further: it asks the server whether the id has an account, then either offers that account in
 * SelectAccountPopup or runs the platform login and Link. The remembered provider and id are the
 * shared state, and for a real provider they change only once an id has been obtained. An empty id
 * stands for failure throughout.
 */
namespace Carom.Game.Startup;

// Signing in with a social provider, and linking one to the account. A callback is told whether it worked.
public partial class LoginManager
{
    /// <summary>
    /// The numbers are stored in the device's preferences and sent to the server, so the order is a
    /// contract: None is 0, Guest 1 and Facebook 4. Inserting or moving a member would change the
    /// meaning of stored values.
    /// </summary>
    public enum SNSType
    {
        None,
        Guest,
        GooglePlay,
        GameCenter,
        Facebook,
    }

    private static SocialManager Providers => SocialManager.instance;

    public static string GetSNSName(SNSType type) =>
        type switch
        {
            SNSType.GooglePlay => "Google Play",
            SNSType.GameCenter => "Game Center",
            SNSType.Facebook => "Facebook",
            _ => "",
        };

    public static string GetOrvelSNSName(SNSType type) =>
        type switch
        {
            SNSType.GooglePlay => "PLAYGAME",
            SNSType.GameCenter => "GAMECENTER",
            SNSType.Facebook => "FB",
            _ => "GUEST",
        };

    public void Remember(SNSType type, string id) => (LastLoginSNSType, LastLoginSNSId) = (type, id);

    /// <summary>
    /// Clears the remembered id along with the type; a device that is already a guest is not
    /// written to.
    /// </summary>
    public void SetGuest()
    {
        if (LastLoginSNSType != SNSType.Guest)
            Remember(SNSType.Guest, "");
    }

    public void LoginLastSNS(Action<bool>? callback) => Login(LastLoginSNSType, callback);

    public void LoginAuto(Action<bool>? callback) => Login(SNSType.GooglePlay, callback);

    public void Login(SNSType type, Action<bool>? callback)
    {
        // Without a callback nothing happens at all, not even the sign-in.
        if (callback is null)
            return;
        // Matches the three real providers, whose answer arrives later through callCallback. Guest
        // and None fall through and are answered at once: true for Guest, false for None.
        if (IdRequestOf(type) is { } askForId)
        {
            askForId(id => callCallback(type, id, callback));
            return;
        }
        if (type == SNSType.Guest)
            LastLoginSNSType = type;
        callback(type == SNSType.Guest);
    }

    public void LoginSNSFromSetting(SNSType type, Action<bool>? callback)
    {
        if (callback is null)
            return;
        // A guest may still have a provider session open, so both are closed before an id is asked
        // for.
        if (LastLoginSNSType == SNSType.Guest)
            logoutSNSAll();
        if (IdRequestOf(type) is not { } askForId)
        {
            callback(false);
            return;
        }

        CommonWaitIndicator.Init("");
        askForId(id =>
        {
            CommonWaitIndicator.Close();
            // On failure the callback waits until the player has closed the box.
            if (string.IsNullOrEmpty(id))
                CommonTools.MessageBox(Localization.Localize(FailureKeyOf(type)), _ => callback(false));
            else
                checkSNSAccount(type, id, callback);
        });
    }

    private static Action<Action<string>>? IdRequestOf(SNSType type) =>
        type switch
        {
            SNSType.GooglePlay => Providers.GetGooglePlayId,
            SNSType.GameCenter => Providers.GetGameCenterId,
            SNSType.Facebook => Providers.GetFacebookId,
            _ => null,
        };

    /// <summary>
    /// Facebook is the default, so a provider added to IdRequestOf needs its own case here or its
    /// failures will be reported as Facebook's.
    /// </summary>
    private static string FailureKeyOf(SNSType type) =>
        type switch
        {
            SNSType.GooglePlay => "CONFIG_GOOGLE_LOGIN_FAILED",
            SNSType.GameCenter => "CONFIG_GAMECENTER_LOGIN_FAILED",
            _ => "CONFIG_FACEBOOK_LOGIN_FAILED",
        };

    private static void logoutSNSAll()
    {
        Providers.GooglePlayLogOut();
        Providers.FacebookLogOut();
    }

    /// <summary>
    /// Unlike logoutSNSAll, closes only the remembered provider's session. It must run before
    /// clearAccountAndRestart, which resets that provider to None.
    /// </summary>
    private void logoutSNS()
    {
        if (LastLoginSNSType == SNSType.Facebook)
            Providers.FacebookLogOut();
        else if (LastLoginSNSType == SNSType.GooglePlay)
            Providers.GooglePlayLogOut();
    }

    private void callCallback(SNSType type, string id, Action<bool> callback)
    {
        var signedIn = !string.IsNullOrEmpty(id);
        if (signedIn)
            Remember(type, id);
        callback(signedIn);
    }

    /// <summary>An id that has an account already is never linked again: the player may only load that account.</summary>
    private void checkSNSAccount(SNSType type, string id, Action<bool> callback)
    {
        StartRoutine(NetworkManager.instance.RequestSNSAccountInfo((int)type, id, OnChecked));

        void OnChecked(JsonObject reply, string? error)
        {
            // The presence of NAME is what tells that the id already has an account; without it
            // the id is free to be linked.
            if (!string.IsNullOrEmpty(error))
                callback(false);
            else if (reply.Has("NAME"))
                SelectAccountPopup.Show(
                    type,
                    id,
                    reply.Text("NAME"),
                    reply.Int("CRYSTAL"),
                    reply.Int("LEVEL"),
                    OnChosen
                );
            else
                PlatformLogin.Run(type, id, () => Link(type, id, callback), () => callback(false));
        }

        // The callback gets false even when the other account was loaded, because nothing was
        // linked to the current one. The relaunch then starts the game with the loaded account.
        void OnChosen(bool loadedOther)
        {
            callback(false);
            if (loadedOther)
                RelaunchScene.Go();
        }
    }

    /// <summary>
    /// Runs only after the platform login has succeeded. A server error is turned into an empty id,
    /// so callCallback reports false and leaves the remembered provider as it was.
    /// </summary>
    private void Link(SNSType type, string id, Action<bool> callback)
    {
        var certificate = AccountCertManager.instance;
        StartRoutine(
            NetworkManager.instance.RequestSetSNSInfo(
                (int)type,
                id,
                certificate.id,
                certificate.accesstoken,
                certificate.reg_path,
                KXMobileManager.instance.GetAdvertisingID(),
                UserDB.instance.serverUUID,
                DeviceModel,
                (_, error) => callCallback(type, string.IsNullOrEmpty(error) ? id : "", callback)
            )
        );
    }
}
