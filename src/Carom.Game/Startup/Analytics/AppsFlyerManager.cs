/*
 * Turns the hooks of ExternalSDKManager into events for the native attribution plug-in. Create
 * subscribes the handlers, and InitAppsFlyer starts the plug-in when OnStartPlugin is raised, so
 * Create has to run first. The overloads of sendAppsFlyerEvent all end in the one that takes a
 * dictionary, which adds the account number and makes the native call.
 */
namespace Carom.Game.Startup;

/// <summary>Sends in-app events to the attribution service. Each carries the account number.</summary>
public static class AppsFlyerManager
{
    public static bool IsInitialized { get; private set; }

    private static NativePlugIn Service => NativePlugIn.Attribution;

    public static void Create()
    {
        ExternalSDKManager.OnDestroyed += OnDestroyed;
        ExternalSDKManager.OnStartPlugin += InitAppsFlyer;
        ExternalSDKManager.OnLevelUp += OnLevelUp;
        ExternalSDKManager.OnPurchase += OnPurchase;
        ExternalSDKManager.OnCreateUser += OnCreateUser;
    }

    public static void InitAppsFlyer()
    {
        CommonTools.Log("----- InitAppsFlyer called");
        EnableDebugOutput();
        Service.Call("setAppId", KXMobileSettings.Instance.GoogleID);
        Service.Call("start", ServiceIds.Instance.attributionDeveloperKey, "@" + nameof(ExternalSDKManager));
        Service.Call("requestConversionData");
        Service.Call("setPushSender", KXMobileSettings.Instance.GoogleSenderID);
        IsInitialized = true;
    }

    public static void sendAppsFlyerEvent(string eventName, string parameter, string value) =>
        sendAppsFlyerEvent(eventName, new() { [parameter] = value });

    public static void sendAppsFlyerEvent(string eventName, string parameter, long value) =>
        sendAppsFlyerEvent(eventName, parameter, $"{value}");

    public static void sendAppsFlyerEvent(string eventName, Dictionary<string, string> parameters)
    {
        // Written into the caller's own dictionary, replacing a GSN entry that it may already
        // hold.
        parameters["GSN"] = $"{UserDB.instance.gsn}";
        Service.Call("trackEvent", eventName, parameters);
    }

    /// <summary>
    /// Without the DEBUG symbol the compiler drops the call in InitAppsFlyer, so the debug switch
    /// is never sent.
    /// </summary>
    [System.Diagnostics.Conditional("DEBUG")]
    private static void EnableDebugOutput() => Service.Call("setDebug", true);

    private static void OnDestroyed() => IsInitialized = false;

    private static void OnLevelUp(int level) => sendAppsFlyerEvent("af_level_achieved", "af_level", level);

    private static void OnCreateUser() =>
        sendAppsFlyerEvent("af_complete_registration", "af_registration_method", "SUCCESS");

    /// <summary>
    /// G15 rounds away binary noise: a revenue summed as 0.1 + 0.2 is sent as "0.3". Currency and
    /// quantity are fixed, so the revenue must be in dollars.
    /// </summary>
    private static void OnPurchase(string storeId, double revenue)
    {
        const string eventName = "af_purchase";
        sendAppsFlyerEvent(
            eventName,
            new()
            {
                ["af_currency"] = "USD",
                ["af_revenue"] = $"{revenue:G15}",
                ["af_quantity"] = "1",
            }
        );
        // The product is looked up for the log line alone; the event has been sent whether or not
        // the shop knows the id.
        if (GameDB.instance.GetItemShopProductInfoFromProductname(storeId) is { } product)
            CommonTools.Log(
                $"[sendAppsFlyerPurchaseEvent] eventType : {eventName}, productId : {product.product_id}, revenue : {revenue}"
            );
    }
}
