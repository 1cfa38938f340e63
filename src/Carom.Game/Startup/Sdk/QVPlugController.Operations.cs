/*
 * Turns SDK operations into named calls on the platform plug-in. Facade logs the operation and
 * hands back qvFacade, on which Call sends without a result and Ask returns a value at once. Later
 * answers come by two routes: registerCallback gives the plug-in an identifier for a one-time
 * handler, while a field such as OnLogin holds a standing handler for messages under MainId. Some
 * methods use both routes for the same handler. Whatever is passed to Facade as detail reaches the
 * log; CheckOldMember, which takes a password, passes none.
 */
using System.Runtime.CompilerServices;

namespace Carom.Game.Startup;

public sealed partial class QVPlugController
{
    private const int TEXTURE_LIMIT = 300;
    /// <summary>
    /// Joined to the text of a permission value, so a value whose text is CAMERA is sent as
    /// android.permission.CAMERA.
    /// </summary>
    private const string PERMISSION_PREFIX = "android.permission.";

    /// <summary>
    /// Makes the same plug-in call as SetProperties; only the logged name differs. The plug-in's
    /// own "initialize" call is made in CreateBridge.
    /// </summary>
    public void Initialize(string jsonString) => Facade().Call("setProperties", jsonString);

    public void SetProperties(string jsonString) => Facade().Call("setProperties", jsonString);

    public bool OpenCustomerCenter() => Facade().Ask<bool>("openCustomerCenter");

    public bool OpenCustomerCenter(string nation_cd) => Facade(nation_cd).Ask<bool>("openCustomerCenter", nation_cd);

    public void OpenTermsAndPolicy() => Facade().Call("openTermsAndPolicy");

    /// <summary>
    /// Logs the path alone, not jsonParam or extraInfo. The callback is registered for this one
    /// answer and OnRequest is left as it was. Its identifier goes last here, whereas the login
    /// calls put it first.
    /// </summary>
    public void Request(
        string path,
        string jsonParam,
        Constants.HttpMethod method,
        bool requireAccessToken,
        string extraInfo,
        QVEventHandler? callback
    ) =>
        Facade(path)
            .Call(
                "request",
                path,
                jsonParam,
                method.ToString(),
                requireAccessToken,
                extraInfo,
                registerCallback(callback)
            );

    /// <summary>
    /// The assignment inside the argument stores the callback in OnLogin and registers the same
    /// object, so it is reached by an answer under its identifier and by a main login message. A
    /// null callback clears OnLogin. The tokens are not given to Facade as detail and so stay out
    /// of the log.
    /// </summary>
    public void LoginByProviderSNS(
        string provider,
        string? provider_user_srl,
        string? accesstoken,
        string? accesstoken_secret,
        QVEventHandler? callback
    ) =>
        Facade()
            .Call(
                "LoginByProviderSNS",
                registerCallback(OnLogin = callback),
                provider,
                provider_user_srl,
                accesstoken,
                accesstoken_secret
            );

    public void LogoutByProviderSNS() => Facade().Call("LogoutByProviderSNS");

    public void LoginByGamePlayIdGuest(QVEventHandler? callback) =>
        Facade().Call("loginByGamePlayIdGuest", registerCallback(OnLogin = callback));

    public string? LoginByGamePlayIdGuestCache(QVEventHandler? callback) =>
        Facade().Ask<string>("loginByGamePlayIdGuestCache", registerCallback(OnLogin = callback));

    public void LogoutWithGooglePlay(QVEventHandler? callback) =>
        Facade().Call("logoutWithGooglePlay", registerCallback(OnLogin = callback));

    public void CheckOldMember(string username, string password, QVEventHandler? callback) =>
        Facade().Call("checkOldMember", registerCallback(GetMemberId = callback), username, password);

    public bool Purchase(string storeInAppId, QVEventHandler? callback) => StartPurchase(callback, storeInAppId);

    public bool Purchase(string storeInAppId, bool isFirstPay, QVEventHandler? callback) =>
        StartPurchase(callback, storeInAppId, isFirstPay);

    public bool Purchase(string storeInAppId, string userPayload, QVEventHandler? callback) =>
        StartPurchase(callback, storeInAppId, userPayload);

    public bool Purchase(
        string storeInAppId,
        bool isFirstPay,
        string userPayload,
        string ci,
        string ciIssueDate,
        QVEventHandler? callback
    ) => StartPurchase(callback, storeInAppId, isFirstPay, userPayload, ci, ciIssueDate);

    /// <summary>No answer comes, so the handler is never called.</summary>
    public void FinishPurchase(string purchaseId, string payId, QVEventHandler? callback) =>
        Facade($"{purchaseId} {payId}").Call("finishPurchase", purchaseId, payId);

    public void RetryUnfinishedPurchase(QVEventHandler? callback) =>
        Facade().Call("retryUnfinishedPurchase", registerCallback(callback));

    /// <summary>
    /// No identifier is sent, so the handler is found only through OnPriceLocalization, which is
    /// set before the call to be in place when the answer comes. Dispatch clears it after one
    /// answer.
    /// </summary>
    public void GetPriceLocalization(IEnumerable<string> productID, QVEventHandler? callback)
    {
        OnPriceLocalization = callback;
        // The brackets keep the array together as one argument. Passed bare, a string array could
        // be taken for the argument list itself, and three products would become three arguments.
        Facade().Call("getPriceLocalization", [productID.ToArray()]);
    }

    public void RestoreCompletedPurchases(QVEventHandler? callback)
    {
        Trace();
        OnRestoreCompleted = callback;
    }

    public void RestoreAllTransaction(QVEventHandler? callback)
    {
        Trace();
        OnRestoreCompletedPurchases = callback;
    }

    public void RegisterPromotion() => Facade().Call("registerpromotion");

    public void UnregisterPromotion() => Facade().Call("unregisterpromotion");

    public void SetAdvertisePolicy(bool adTermsAgree, bool adNightAgree) =>
        Facade((adTermsAgree, adNightAgree)).Call("setAdvertisePolicy", adTermsAgree, adNightAgree);

    public void SetAdvertisePolicy(bool adTermsAgree, bool adNightAgree, bool judge) =>
        Facade((adTermsAgree, adNightAgree, judge)).Call("setAdvertisePolicy", adTermsAgree, adNightAgree, judge);

    public void SetAdvertisePolicyLocal(bool adTermsAgree, bool adNightAgree) =>
        Facade((adTermsAgree, adNightAgree)).Call("setAdvertisePolicyLocal", adTermsAgree, adNightAgree);

    public bool IsAdvertiseTerm() => Facade().Ask<bool>("isAdvertiseTerm");

    public bool IsAdvertiseNightTerm() => Facade().Ask<bool>("isAdvertiseNightTerm");

    public void CheckPublisherPolicy(QVEventHandler? callback) => CheckPublisherPolicy(null, callback);

    public void CheckPublisherPolicy(string? nation_cd, QVEventHandler? callback)
    {
        var id = registerCallback(OnCheckPublisherPolicy = callback);
        // Without a nation the argument is left out rather than sent as null, so the plug-in gets
        // a call with the identifier alone.
        Facade(nation_cd).Call("checkPublisherPolicy", nation_cd is null ? [id] : [id, nation_cd]);
    }

    public void SetPublisherPolicy(bool agree) => Facade(agree).Call("setPublisherPolicy", agree);

    public bool IsPushAllow() => Facade().Ask<bool>("isPushAllow");

    public void SetPushAllow(bool allow) => Facade(allow).Call("setPushAllow", allow);

    public bool IsLocalPushAllow() => Facade().Ask<bool>("isLocalPushAllow");

    public void SetLocalPushAllow(bool allow) => Facade(allow).Call("setLocalPushAllow", allow);

    public void SetPushGroup(string pushgroup, string locale, QVEventHandler? callback) =>
        Facade(pushgroup).Call("setPushGroup", registerCallback(OnPushGroup = callback), locale, pushgroup);

    public void GetPushGroup(QVEventHandler? callback) =>
        Facade().Call("getPushGroup", registerCallback(OnPushGroup = callback));

    /// <summary>
    /// Throws before anything is logged or registered, so the callback is never called.
    /// </summary>
    public void PushPublish(string memberIds, string message, QVEventHandler? callback) =>
        throw new NotSupportedException("The platform does not let a client publish pushes.");

    /// <summary>The interval is in milliseconds from now.</summary>
    public void RegisterAlarm(int alarmId, long intervalTime, string jsonMessage) =>
        Facade((alarmId, intervalTime)).Call("registerAlarm", alarmId, intervalTime, jsonMessage);

    public void CancelAlarm(int alarmId) => Facade(alarmId).Call("cancelAlarm", alarmId);

    public string? GetAdvertisingID() => Facade().Ask<string>("getAdvertisingID");

    public int CheckNetworkStatus() => Facade().Ask<int>("checkNetworkStatus");

    public void LogTrackingEvent(string category, string action) =>
        Facade((category, action)).Call("logTrackingEvent", category, action);

    public void SendELK(string type, string jsonParam) => Facade(type).Call("sendelk", type, jsonParam);

    /// <summary>
    /// The names travel as one text with colons between them: values A and B give
    /// android.permission.A:android.permission.B.
    /// </summary>
    public void GrantPermissions(IEnumerable<Constants.Android.Permission> permissions, QVEventHandler? callback) =>
        Facade()
            .Call(
                "grantPermissions",
                registerCallback(callback),
                string.Join(':', permissions.Select(permission => PERMISSION_PREFIX + permission))
            );

    /// <summary>The permissions that are still missing.</summary>
    public List<Constants.Android.Permission> HasPermissions(IEnumerable<Constants.Android.Permission> permissions)
    {
        // Logs once and then uses qvFacade directly, because Facade would add a log line for each
        // permission. An empty result means that nothing asked about is missing.
        Trace();
        return
        [
            .. permissions.Where(permission => !qvFacade.Ask<bool>("hasPermission", PERMISSION_PREFIX + permission)),
        ];
    }

    public void OpenWebView(string url, QVEventHandler? callback) => Trace(url);

    /// <summary>
    /// Caps each side on its own, so the proportions can change: 600 by 200 becomes 300 by 200, and
    /// 600 by 400 becomes 300 by 300.
    /// </summary>
    public Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        Trace();
        return source.Resized(Math.Min(targetWidth, TEXTURE_LIMIT), Math.Min(targetHeight, TEXTURE_LIMIT));
    }

    /// <summary>Logs the operation. Never pass a password, token or secret as its detail.</summary>
    private static void Trace(object? detail = null, [CallerMemberName] string operation = "") =>
        QVUtils.Log($"QV::{operation} {detail}".TrimEnd());

    /// <summary>
    /// CallerMemberName fills in the name of the calling method. It must be handed on to Trace,
    /// which would otherwise log "Facade" as the operation.
    /// </summary>
    private static NativePlugIn Facade(object? detail = null, [CallerMemberName] string operation = "")
    {
        Trace(detail, operation);
        return qvFacade;
    }

    /// <summary>
    /// Sends no identifier, so the answer is a main message that Dispatch gives to OnPurchase; the
    /// field is therefore set before the plug-in is asked. With a null callback, such an answer
    /// goes to the OnRetryPurchase event instead.
    /// </summary>
    private bool StartPurchase(QVEventHandler? callback, params object?[] arguments)
    {
        OnPurchase = callback;
        // The first argument is logged, so callers must pass at least one. The name is given
        // explicitly because the default would log StartPurchase.
        return Facade(arguments[0], nameof(Purchase)).Ask<bool>("purchase", arguments);
    }
}
