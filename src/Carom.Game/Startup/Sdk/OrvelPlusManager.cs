/*
 * Sets up the platform SDK from OrvelPlusSettings and turns its login answers into the account
 * data that the game uses. OrvelLogin picks guest or SNS login, and the bridge's success and
 * failure messages both end in ReadLogin, which calls the caller's callback once for each message.
 * On success Certify first stores the member's id and token in AccountCertManager, so the callback
 * can already use them. Init does its work once and hands over the settings as they are at that
 * moment.
 */
namespace Carom.Game.Startup;

/// <summary>The game's side of the platform SDK: set-up, login, consent and the store.</summary>
public sealed partial class OrvelPlusManager : MonoSingleton<OrvelPlusManager>
{
    /// <summary>
    /// Serves as the provider name at login and as the registration path when an account has none
    /// of its own.
    /// </summary>
    private const string Guest = "GUEST";

    /// <summary>
    /// Static, so the set-up counts for the whole process and not for one instance of the manager.
    /// </summary>
    private static bool _initialized;

    private static QVPlugController Bridge => QVPlugController.Instance;

    public void Init()
    {
        if (_initialized)
            return;
        CommonTools.Log("Setting up the platform SDK");
        var properties = new PropertyBuilder(
            OrvelPlusSettings.OrvelAppId,
            OrvelPlusSettings.OrvelAppKey,
            OrvelPlusSettings.OrvelAppSecret
        )
            .TargetServer(OrvelPlusSettings.TargetServer)
            .LogLevel(OrvelPlusSettings.LogLevel)
            .AndroidGcmSenderId(OrvelPlusSettings.GcmSenderId)
            .ShareUdid(false)
            .AndroidUseImei(true)
            .UseAnalytics(true)
            .AndroidMarket(OrvelPlusSettings.AndroidMarket)
            .AndroidScreenOrientation(OrvelPlusSettings.AndroidScreenOrientation)
            .AndroidCsboardOrientation(OrvelPlusSettings.AndroidCSBoardOrientation);
        // The bridge is initialized before the push setting is sent to it, and the flag is set
        // last: if either call throws, a later Init tries again.
        Bridge.Initialize(properties.ToJSON());
        Bridge.SetLocalPushAllow(true);
        _initialized = true;
    }

    /// <summary>Logs in with the SNS account, or else as a guest. The callback gets the code, the answer and whether it worked.</summary>
    public void OrvelLogin(LoginManager.SNSType snsType, string? snsId, Action<int, string, bool> cb)
    {
        // Any type outside these three logs in as a guest, and its snsId is then dropped rather
        // than sent.
        var isGuest =
            snsType
            is not (
                LoginManager.SNSType.GooglePlay
                or LoginManager.SNSType.GameCenter
                or LoginManager.SNSType.Facebook
            );
        var provider = isGuest ? Guest : LoginManager.GetOrvelSNSName(snsType);
        CommonTools.Log(
            $"---> Try LoginByProviderSNS provider = {provider}" + (isGuest ? "" : $", provider_user_srl = {snsId}")
        );
        Bridge.LoginByProviderSNS(
            provider,
            isGuest ? null : snsId,
            null,
            null,
            new(OnSuccess, msg => Read("fail", msg))
        );

        // The guest mark is set before the answer is read, so it is already in place when the
        // caller's callback runs.
        void OnSuccess(string msg)
        {
            if (isGuest)
                LoginManager.instance.SetGuest();
            Read("succ", msg);
        }

        // A failure message is parsed too, because it may carry the code that the callback should
        // get.
        void Read(string outcome, string msg)
        {
            CommonTools.Log($"LoginByProviderSNS {outcome}: ");
            if (isGuest)
                ParseGuestLoginResult(msg, cb);
            else
                ParseLoginResult(msg, cb);
        }
    }

    public void ParseLoginResult(string msg, Action<int, string, bool> cb) => ReadLogin(msg, isGuest: false, cb);

    public void ParseGuestLoginResult(string msg, Action<int, string, bool> cb) => ReadLogin(msg, isGuest: true, cb);

    public void Logout() => Bridge.LogoutByProviderSNS();

    public void OpenCustomerCenter() => Bridge.OpenCustomerCenter();

    public void SetAdvertisePolicy(bool isDayPushOpen, bool isNightPushOpen)
    {
        CommonTools.Log($"SetAdvertisePolicy: day = {isDayPushOpen}, night = {isNightPushOpen}");
        Bridge.SetAdvertisePolicy(isDayPushOpen, isNightPushOpen);
    }

    public void SetAdvertisePolicyLocal(bool isDayPushOpen, bool isNightPushOpen)
    {
        CommonTools.Log($"SetAdvertisePolicyLocal: day = {isDayPushOpen}, night = {isNightPushOpen}");
        Bridge.SetAdvertisePolicyLocal(isDayPushOpen, isNightPushOpen);
    }

    public void OnTokenReceived(string token) => CommonTools.Log("Received a registration token");

    public void OnMessageReceived(string sender) => CommonTools.Log("Received a message from: " + sender);

    /// <summary>An answer that cannot be read counts as a failure, so that the caller never waits in vain.</summary>
    private static void ReadLogin(string msg, bool isGuest, Action<int, string, bool> cb)
    {
        const int unreadable = (int)Constants.ResponseCode.UNKNOWN;
        var answer = Json.ParseObject(msg);
        // Covers text that is no object, a missing code and a code that is not a whole number. The
        // callback still gets the raw message.
        if (answer?.GetValueOrDefault("response_code") is not long code)
        {
            cb(unreadable, msg, false);
            return;
        }
        CommonTools.Log($"response_code : {code}");
        var value = answer.SectionOrNull("value");
        // A guest gets the outer response_code, an SNS login the inner result_code, or 0 when that
        // is absent. An SNS answer with response_code 5 and no value gives (0, msg, false), so
        // callers must judge by the flag and not by the code.
        if (code != 0 || value is null)
            cb(isGuest ? (int)code : value?.Int("result_code", 0) ?? 0, msg, false);
        else if (value.SectionOrNull("member") is { } member && member.Has("member_id") && value.Has("access_token"))
        {
            // Must come before the callback, which may go straight on to use the certificate.
            Certify(member, value.Text("access_token"), isGuest);
            cb(0, msg, true);
        }
        else
            cb(unreadable, msg, false);
    }

    /// <summary>
    /// Overwrites the shared certificate in place. ReadLogin has checked that member_id and
    /// access_token are present, so call this only after that check.
    /// </summary>
    private static void Certify(JsonObject member, string accessToken, bool isGuest)
    {
        var certificate = AccountCertManager.instance;
        certificate.isGuest = isGuest;
        certificate.id = member.Text("member_id");
        certificate.accesstoken = accessToken;
        // An SNS account keeps the path from the answer if it is text; a guest's is ignored even
        // when present.
        certificate.reg_path = !isGuest && member.GetValueOrDefault("reg_path") is string path ? path : Guest;
        CommonTools.SetLogToCrashlytics("ORVELID", certificate.id);
    }
}
