/*
 * Gives static access to the one loaded OrvelPlusSettings, so callers need not know in which group
 * a value lies. Each getter reads through Instance, and the first use of any of them loads the
 * settings. Each setter passes a reference to the field itself to updateProperty, which writes
 * only a changed value and then calls DirtyEditor. OrvelPlusManager.Init reads many of these
 * values once, so setting one afterwards doesn't alter what the SDK was given.
 */
namespace Carom.Game.Startup;

public sealed partial class OrvelPlusSettings
{
    /// <summary>
    /// Hands out the live group, not a copy: changing a field of the returned object takes effect
    /// at once but bypasses updateProperty and so DirtyEditor. The same holds for the other group
    /// accessors below.
    /// </summary>
    public static OrvelPlus OrvelPlusProperty
    {
        get => Instance.orvelPlus;
        set => updateProperty(ref Instance.orvelPlus, value);
    }

    public static Push PushProperty
    {
        get => Instance.push;
        set => updateProperty(ref Instance.push, value);
    }

    public static Android AndroidProperty
    {
        get => Instance.android;
        set => updateProperty(ref Instance.android, value);
    }

    public static iOS iOSProperty
    {
        get => Instance.ios;
        set => updateProperty(ref Instance.ios, value);
    }

    public static WSA WSAProperty
    {
        get => Instance.wsa;
        set => updateProperty(ref Instance.wsa, value);
    }

    public static Windows WindowsProperty
    {
        get => Instance.windows;
        set => updateProperty(ref Instance.windows, value);
    }

    /// <summary>
    /// Also decides the address that GetBaseUrl returns, which is worked out anew on each call.
    /// </summary>
    public static Constants.TargetServer TargetServer
    {
        get => Instance.targetServer;
        set => updateProperty(ref Instance.targetServer, value);
    }

    public static Constants.LogLevel LogLevel
    {
        get => Instance.logLevel;
        set => updateProperty(ref Instance.logLevel, value);
    }

    /// <summary>
    /// IsValid wants at least 1 here, so the default of 0 counts as not set.
    /// </summary>
    public static int OrvelAppId
    {
        get => Instance.orvelPlus.appId;
        set => updateProperty(ref Instance.orvelPlus.appId, value);
    }

    public static string OrvelAppKey
    {
        get => Instance.orvelPlus.appKey;
        set => updateProperty(ref Instance.orvelPlus.appKey, value);
    }

    public static string OrvelAppSecret
    {
        get => Instance.orvelPlus.appSecret;
        set => updateProperty(ref Instance.orvelPlus.appSecret, value);
    }

    /// <summary>
    /// The googleGame group has no accessor of its own, so its values are reached one by one, as
    /// are those of fcmpush.
    /// </summary>
    public static bool SupportGoogleGame
    {
        get => Instance.googleGame.support;
        set => updateProperty(ref Instance.googleGame.support, value);
    }

    public static string GoogleGameAppId
    {
        get => Instance.googleGame.appId;
        set => updateProperty(ref Instance.googleGame.appId, value);
    }

    /// <summary>
    /// Init passes this sender id to the SDK; the Firebase ids below are kept in another group and
    /// are not part of that call.
    /// </summary>
    public static string GcmSenderId
    {
        get => Instance.push.gcmSenderId;
        set => updateProperty(ref Instance.push.gcmSenderId, value);
    }

    public static string FirebaseAppId
    {
        get => Instance.fcmpush.firebaseAppId;
        set => updateProperty(ref Instance.fcmpush.firebaseAppId, value);
    }

    public static string FirebaseSenderId
    {
        get => Instance.fcmpush.firebaseSenderId;
        set => updateProperty(ref Instance.fcmpush.firebaseSenderId, value);
    }

    public static Constants.Android.Market AndroidMarket
    {
        get => Instance.android.market;
        set => updateProperty(ref Instance.android.market, value);
    }

    public static Constants.Android.ScreenOrientation AndroidScreenOrientation
    {
        get => Instance.android.screenOrientation;
        set => updateProperty(ref Instance.android.screenOrientation, value);
    }

    /// <summary>
    /// Separate from the game's own orientation above: Init passes both, so changing one leaves the
    /// other as it was.
    /// </summary>
    public static Constants.Android.ScreenOrientation AndroidCSBoardOrientation
    {
        get => Instance.android.csboardOrientation;
        set => updateProperty(ref Instance.android.csboardOrientation, value);
    }

    public static Constants.iOS.SupportedScreenOrientation iOSScreenOrientation
    {
        get => Instance.ios.screenOrientation;
        set => updateProperty(ref Instance.ios.screenOrientation, value);
    }

    /// <summary>
    /// Starts as ALL, like the game's own orientation, until the settings or a caller say
    /// otherwise.
    /// </summary>
    public static Constants.iOS.SupportedScreenOrientation iOSCSBoardOrientation
    {
        get => Instance.ios.csboardOrientation;
        set => updateProperty(ref Instance.ios.csboardOrientation, value);
    }

    public static Constants.iOS.PurchaseVersion iOSPurchaseVersion
    {
        get => Instance.ios.purchaseVersion;
        set => updateProperty(ref Instance.ios.purchaseVersion, value);
    }

    public static string WsaAppVersion
    {
        get => Instance.wsa.appVersion;
        set => updateProperty(ref Instance.wsa.appVersion, value);
    }

    public static int WindowsBrowserHeight
    {
        get => Instance.windows.browserHeight;
        set => updateProperty(ref Instance.windows.browserHeight, value);
    }

    public static int WindowsBrowserWidth
    {
        get => Instance.windows.browserWidth;
        set => updateProperty(ref Instance.windows.browserWidth, value);
    }

    /// <summary>
    /// Takes the field by reference so that one method can serve values at the top level and inside
    /// the groups. A property can't be passed this way, which is why the settings and their groups
    /// keep plain fields.
    /// </summary>
    private static void updateProperty<T>(ref T stored, T value)
    {
        // The null test comes first, as Equals can't be called on null; in both cases nothing is
        // written. Setting a browser height of 640 over 640 stops here, while 720 is stored and
        // reported. The groups define no Equals, so they compare by identity: another instance
        // with equal values counts as a change.
        if (stored is null || stored.Equals(value))
            return;
        // Stored before the hook runs, so that DirtyEditor would find the new value in place.
        stored = value;
        DirtyEditor();
    }
}
