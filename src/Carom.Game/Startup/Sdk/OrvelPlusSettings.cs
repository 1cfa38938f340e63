/*
 * Holds the platform SDK's settings in small groups, loaded once by asset name and then shared by
 * the whole process. The static accessors in the other half of the class read and write through
 * Instance, and IsValid and GetBaseUrl use those accessors too. The groups start as objects with
 * defaults, so a value that the loaded text leaves out keeps its default.
 */
namespace Carom.Game.Startup;

/// <summary>The platform SDK's configuration, which comes with the build. The key and the secret are never logged.</summary>
public sealed partial class OrvelPlusSettings
{
    /// <summary>
    /// The name that Instance loads by; another build of the settings is chosen by changing this,
    /// not the path or extension below.
    /// </summary>
    public const string OrvelPlusSettingsAssetName = "OrvelPlusSettings_gbl_live";
    public const string OrvelPlusSettingsPath = "OrvelPlusSDK/Resources";
    public const string OrvelPlusSettingsAssetExtension = ".asset";

    /// <summary>
    /// Filled by the first read of Instance and never cleared, so a changed asset is not picked up
    /// while the game runs. If loading throws, it stays null and the next read tries again.
    /// </summary>
    private static OrvelPlusSettings? instance;

    /// <summary>
    /// BuiltInSettings prepares this type for JSON with fields included, so the public field names
    /// are also the names in the text. Renaming one cuts it off from its stored value.
    /// </summary>
    public OrvelPlus orvelPlus = new();
    public GoogleGame googleGame = new();
    public Push push = new();
    public FCMPush fcmpush = new();
    public Android android = new();
    public iOS ios = new();
    public WSA wsa = new();
    public Windows windows = new();
    public Constants.TargetServer targetServer;
    public Constants.LogLevel logLevel;

    public static OrvelPlusSettings Instance =>
        instance ??= SettingsAsset.Load<OrvelPlusSettings>(OrvelPlusSettingsAssetName);

    public static bool IsValid()
    {
        // The checks run in order and stop at the first gap, so only one is logged: with an id of
        // 0 and an empty key, the message names just the ID.
        var missing =
            OrvelAppId < 1 ? "ID"
            : string.IsNullOrEmpty(OrvelAppKey) ? "Key"
            : string.IsNullOrEmpty(OrvelAppSecret) ? "Secret"
            : null;
        if (missing is not null)
            QVUtils.LogError($"You didn't specify a OrvelPlus App {missing}.");
        return missing is null;
    }

    /// <summary>
    /// A server not listed gives an empty text rather than an exception, so a caller that builds an
    /// address from it must expect that.
    /// </summary>
    public static string GetBaseUrl() =>
        TargetServer switch
        {
            Constants.TargetServer.DEV => "http://dev.platform.invalid",
            Constants.TargetServer.QVG_QA => "http://qa.platform.invalid",
            Constants.TargetServer.VUSK_QA => "https://qa.web.platform.invalid/api",
            Constants.TargetServer.VUSK_REAL => "https://web.platform.invalid/api",
            _ => "",
        };

    // Hooks for an editing tool: the running game never writes its settings back.
    public static void SettingsChanged() { }

    /// <summary>
    /// updateProperty calls this after each value it stores; its empty body makes that call
    /// harmless in the running game.
    /// </summary>
    public static void DirtyEditor() { }

    public sealed class OrvelPlus
    {
        public int appId;
        public string appKey = "";
        public string appSecret = "";
    }

    public sealed class GoogleGame
    {
        public bool support;
        public string appId = "";
    }

    public sealed class Push
    {
        public string gcmSenderId = "";
    }

    public sealed class FCMPush
    {
        public string firebaseAppId = "";
        public string firebaseSenderId = "";
    }

    /// <summary>
    /// Shares its name with Constants.Android, so the enum types need the Constants prefix; a bare
    /// Android here would mean this class.
    /// </summary>
    public sealed class Android
    {
        public Constants.Android.Market market;
        public Constants.Android.ScreenOrientation screenOrientation;
        public Constants.Android.ScreenOrientation csboardOrientation;
    }

    public sealed class iOS
    {
        /// <summary>
        /// Set explicitly, because an enum field would otherwise start at its zero value.
        /// </summary>
        public Constants.iOS.SupportedScreenOrientation screenOrientation = Constants
            .iOS
            .SupportedScreenOrientation
            .ALL;
        public Constants.iOS.SupportedScreenOrientation csboardOrientation = Constants
            .iOS
            .SupportedScreenOrientation
            .ALL;
        public Constants.iOS.PurchaseVersion purchaseVersion = Constants.iOS.PurchaseVersion.V3;
    }

    public sealed class WSA
    {
        public string appVersion = "";
    }

    public sealed class Windows
    {
        /// <summary>
        /// The window is taller than wide by default, 480 by 640, unless the settings give other
        /// numbers.
        /// </summary>
        public int browserHeight = 640;
        public int browserWidth = 480;
    }
}
