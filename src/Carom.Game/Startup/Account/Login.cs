/*
 * Runs the login as a chain of callbacks, each step starting the next. OnStarted sends the login
 * request, and OnLoginResult applies the reply and goes on to the friend list. OnFriendListResult
 * then refreshes the game data, LoadLevel asks for the store prices, and OnPrices opens the next
 * scene. The login and friend-list replies go through TryApply, which ends the chain and offers a
 * retry when it fails. The later steps read what the login reply wrote to UserDB, so their order
 * matters.
 */
namespace Carom.Game.Startup;

/// <summary>Logs the account in: its whole state, then friends, data changes and prices, and on to the lobby.</summary>
public sealed partial class Login : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/Login";

    private const string MigratedKey = "PlayerPrefMigration_20180320";
    private static readonly DateTime MigrationDay = new(2018, 3, 20);

    private bool openeventnotice;

    private static UserDB User => UserDB.instance;
    private static NetworkManager Network => NetworkManager.instance;

    /// <summary>Sends the player's new messenger friends, if any, before asking for the friend list.</summary>
    public void OnAddNewKakaoFriends()
    {
        // Both branches end in RequestFriends: directly when there is nobody to send, otherwise
        // from the reply's handler.
        if (User.newKakaoFriendsCount < 1)
            RequestFriends();
        else
            StartRoutine(
                Network.RequestAddNewKakaoFriends(User.gsn, User.GetNewKakaoFriends(), OnAddNewKakaoFriendsResult)
            );
    }

    protected override void OnStarted()
    {
        // Locked before the request leaves, so the player cannot act while the account's state is
        // still unknown. The blocked branch of OnLoginResult has to unlock it again for its
        // message box.
        CommonTools.LockInputForUI();
        var signIn = LoginManager.instance;
        StartRoutine(
            Network.RequestLoginByGsn(
                User.gsn,
                User.os,
                User.serverUUID,
                KXNotificationController.instance.pushID,
                (int)signIn.LastLoginSNSType,
                signIn.LastLoginSNSId,
                OnLoginResult
            )
        );
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => Group("Login").With<Login>().Build();

    private void OnLoginResult(JsonObject reply, string? error)
    {
        // Checked before TryApply, so none of a blocked account's state is applied. The reply is
        // read only once the error is known to be empty.
        if (string.IsNullOrEmpty(error) && reply.Bool("IS_BLOCKED", false))
        {
            CommonTools.UnlockInputForUI();
            CommonTools.MessageBox(reply.Text("BLOCK_MSG", ""), OnBlockPopupResult);
            return;
        }
        // On false the retry has already been offered, so the method just stops. The steps below
        // need the applied state: the migration, for one, reads the registration time, nickname
        // and id.
        if (!TryApply(error, () => Apply(reply)))
            return;

        CharacterHelper.TeamPowerEffectInit();
        ExternalSDKManager.OnEnterServer();
        // The instance is discarded; only the access to the property matters here.
        _ = ConnectedSocket.UniqueInstance;
        PlayerPrefMigration();
        PlayerPrefsWrapper.SetInt(LoginManager.ConsentKey, 1);
        RequestFriends();
    }

    /// <summary>Applies a reply. After an error, or a reply that cannot be read, the player may try again.</summary>
    private static bool TryApply(string? error, Action apply)
    {
        if (string.IsNullOrEmpty(error))
        {
            CommonTools.LockInputForUI();
            // The filter names the exceptions that a missing, mistyped or out-of-range value in
            // the reply raises. Any other exception passes through to the caller. What apply wrote
            // before it threw stays written.
            try
            {
                apply();
                return true;
            }
            catch (Exception fault)
                when (fault
                        is KeyNotFoundException
                            or InvalidCastException
                            or FormatException
                            or OverflowException
                            or ArgumentException
                )
            {
                Log.Error($"The login's reply could not be read: {fault}");
                CommonTools.GameErrorMessageBox((int)ServerError.Unknown);
            }
        }
        // Reached with a server error as well as with an unreadable reply; only the latter has
        // shown a box here.
        Init.OfferRetry();
        return false;
    }

    private static void OnBlockPopupResult(UIPopupState state)
    {
        Init.OfferRetry();
        GameApp.instance.Quit();
    }

    /// <summary>Moves two preferences of old accounts from the nickname to the account's id.</summary>
    private static void PlayerPrefMigration()
    {
        const string ShopMark = "randomshop_newIcon";
        const string AutoBattleHint = "ShowAutoBattleActivationPopup_";
        // An account registered exactly at the start of MigrationDay already counts as new. New
        // accounts leave without setting the mark, so they are stopped by their registration time
        // at each login.
        if (User.regDate >= MigrationDay || PlayerPrefsWrapper.GetInt(MigratedKey) >= 1)
            return;

        // The nickname leads this key but ends the next one. With nickname "Ann" and id 77, the
        // value of "Annrandomshop_newIcon" is copied to "77randomshop_newIcon". A null or empty
        // value is not copied, and the old key stays.
        if (PlayerPrefsWrapper.GetString(User.nick + ShopMark) is { Length: > 0 } mark)
            PlayerPrefsWrapper.SetString(User.uuid + ShopMark, mark);
        if (PlayerPrefsWrapper.GetInt(AutoBattleHint + User.nick) is >= 1 and var shown)
            PlayerPrefsWrapper.SetInt(AutoBattleHint + User.uuid, shown);
        // Set last, so that a migration cut short before this point runs again at the next login.
        PlayerPrefsWrapper.SetInt(MigratedKey, 1);
    }

    /// <summary>
    /// The error is ignored on purpose of the flow: failing to add friends does not hold up the
    /// login.
    /// </summary>
    private void OnAddNewKakaoFriendsResult(JsonObject reply, string? error) => RequestFriends();

    private void RequestFriends() => StartRoutine(Network.RequestLoginFriendList(User.gsn, OnFriendListResult));

    private void OnFriendListResult(JsonObject reply, string? error)
    {
        if (!TryApply(error, LoadFriends))
            return;
        // LoadLevel is handed over as the continuation, so the chain goes on from there and not
        // from the end of this method.
        GameDB.instance.UpdateGameDB(LoadLevel);
        CommonTools.RequestPVEEventInfo(null);

        void LoadFriends()
        {
            User.LoadFriendsInfo(reply);
            User.LoadRecommendFriends(reply, clearExisting: true);
        }
    }

    private void LoadLevel()
    {
        BGMPlayer.instance.StopMusic();
        OrvelPlusManager.instance.GetProductPrice(null, OnPrices);
    }

    private void OnPrices(int error)
    {
        // Missing prices do not stop the login: the error is logged and the next scene still
        // opens.
        if (error != 0)
            CommonTools.Log($"!!! Failed to receive product price: error = {error}");
        if (User.GetGameSetup("mainbgm") is { } music)
            GameDB.instance.SetCommonBGM(music.value1);

        // The notice scene needs all three conditions; if one is false, the player goes to the
        // main menu.
        var showsNotices =
            openeventnotice
            && CommonTools.IsClearTutorialFirstPopupTiming()
            && SceneLoader.Exists(SceneNames.EventNotice);
        SceneMgr.instance.LoadLevel(
            showsNotices ? SceneNames.EventNotice : SceneNames.MainMenu,
            push: false,
            clearStack: true
        );
        PurchaseManager.instance.RetryUnFinishedPurchase();
    }
}
