/*
 * Gathers plug-in settings and writes them as a JSON object or its text. The application's id, key
 * and secret come from the constructor, and the chained setters fill the optional properties.
 * Build writes the three constructor values first and then goes through Options, which pairs keys
 * with current values, leaving out null and empty texts. ToJSON turns that object into text. The
 * builder is not changed by building, so it can be used again.
 */
using static Carom.Game.Startup.Constants.Properties;

namespace Carom.Game.Startup;

/// <summary>Collects the properties that the platform plug-in is initialised with.</summary>
public sealed class PropertyBuilder(int appId = 0, string? appKey = null, string? appSecret = null)
{
    /// <summary>
    /// Null means that the setter was never called, and the key is then left out. False is a real
    /// choice and is written. The other nullable flags that Options lists follow the same rule.
    /// </summary>
    public bool? displaySdkVersion { get; private set; }
    public bool? requestTimeout { get; private set; }
    public bool? requireAgeVerification { get; private set; }
    public bool? enableCameraGalleryProfile { get; private set; }
    public bool? allowOldPolicy { get; private set; }
    public bool? shareUdid { get; private set; }
    public bool? useAnalytics { get; private set; }
    /// <summary>
    /// Not nullable, so an unset value cannot be told from the enumeration's zero value. Options
    /// casts it to a number, which Build never filters out, so the key is written even if the
    /// setter was not called.
    /// </summary>
    public Constants.TargetServer targetServer { get; private set; }
    public Constants.LogLevel logLevel { get; private set; }
    public bool? useRetryUnfinishedPurchaseOnLogin { get; private set; }
    /// <summary>
    /// Null and an empty text have the same effect here: Build leaves the key out. Setting an empty
    /// text therefore withdraws an earlier value.
    /// </summary>
    public string? extraSessionInfo { get; private set; }
    public string? externalPlatformSessionId { get; private set; }
    /// <summary>
    /// An enumeration that can be absent: Options turns NONE into null, so the key is then missing
    /// rather than sent as a number.
    /// </summary>
    public Constants.PlatformCode externalPlatformCode { get; private set; }
    public string? externalAccessToken { get; private set; }
    public string? externalNickname { get; private set; }
    public string? externalProfileImgUrl { get; private set; }
    public string? androidGcmSenderId { get; private set; }
    public Constants.Android.Market androidMarket { get; private set; }
    public string? androidTstoreApplicationId { get; private set; }
    public string? androidOnestoreApplicationId { get; private set; }
    public string? androidOllehApplicationId { get; private set; }
    public string? androidOzApplicationId { get; private set; }
    public Constants.Android.ScreenOrientation androidScreenOrientation { get; private set; }
    public Constants.Android.ScreenOrientation androidCsboardOrientation { get; private set; }
    public bool? androidUseImei { get; private set; }
    public Constants.iOS.PurchaseVersion iosPurchaseVersion { get; private set; }
    public Constants.iOS.SupportedScreenOrientation iosScreenOrientation { get; private set; }
    public Constants.iOS.SupportedScreenOrientation iosCsboardOrientation { get; private set; }
    public string? wsaAppVersion { get; private set; }

    /// <summary>
    /// The assignment is evaluated before With is entered, so the property is already set when the
    /// builder is returned. Calling a setter twice keeps the later value.
    /// </summary>
    public PropertyBuilder DisplaySdkVersion(bool value) => With(displaySdkVersion = value);

    public PropertyBuilder RequestTimeout(bool value) => With(requestTimeout = value);

    public PropertyBuilder RequireAgeVerification(bool value) => With(requireAgeVerification = value);

    public PropertyBuilder EnableCameraGalleryProfile(bool value) => With(enableCameraGalleryProfile = value);

    public PropertyBuilder AllowOldPolicy(bool value) => With(allowOldPolicy = value);

    public PropertyBuilder ShareUdid(bool value) => With(shareUdid = value);

    public PropertyBuilder UseAnalytics(bool value) => With(useAnalytics = value);

    public PropertyBuilder TargetServer(Constants.TargetServer value) => With(targetServer = value);

    public PropertyBuilder LogLevel(Constants.LogLevel value) => With(logLevel = value);

    public PropertyBuilder UseRetryUnfinishedPurchaseOnLogin(bool value) =>
        With(useRetryUnfinishedPurchaseOnLogin = value);

    public PropertyBuilder ExtraSessionInfo(string value) => With(extraSessionInfo = value);

    public PropertyBuilder ExternalPlatformSessionId(string value) => With(externalPlatformSessionId = value);

    public PropertyBuilder ExternalPlatformCode(Constants.PlatformCode value) => With(externalPlatformCode = value);

    public PropertyBuilder ExternalAccessToken(string value) => With(externalAccessToken = value);

    public PropertyBuilder ExternalNickname(string value) => With(externalNickname = value);

    public PropertyBuilder ExternalProfileImgUrl(string value) => With(externalProfileImgUrl = value);

    public PropertyBuilder AndroidGcmSenderId(string value) => With(androidGcmSenderId = value);

    public PropertyBuilder AndroidMarket(Constants.Android.Market value) => With(androidMarket = value);

    public PropertyBuilder AndroidTstoreApplicationId(string value) => With(androidTstoreApplicationId = value);

    public PropertyBuilder AndroidOnestoreApplicationId(string value) => With(androidOnestoreApplicationId = value);

    public PropertyBuilder AndroidOllehApplicationId(string value) => With(androidOllehApplicationId = value);

    public PropertyBuilder AndroidOzApplicationId(string value) => With(androidOzApplicationId = value);

    public PropertyBuilder AndroidScreenOrientation(Constants.Android.ScreenOrientation value) =>
        With(androidScreenOrientation = value);

    public PropertyBuilder AndroidCsboardOrientation(Constants.Android.ScreenOrientation value) =>
        With(androidCsboardOrientation = value);

    public PropertyBuilder AndroidUseImei(bool value) => With(androidUseImei = value);

    public PropertyBuilder iOSPurchaseVersion(Constants.iOS.PurchaseVersion value) => With(iosPurchaseVersion = value);

    public PropertyBuilder iOSScreenOrientation(Constants.iOS.SupportedScreenOrientation value) =>
        With(iosScreenOrientation = value);

    public PropertyBuilder iOSCsboardOrientation(Constants.iOS.SupportedScreenOrientation value) =>
        With(iosCsboardOrientation = value);

    public PropertyBuilder WsaAppVersion(string value) => With(wsaAppVersion = value);

    /// <summary>
    /// Creates a new object at each call from the values held at that moment. Setters called
    /// afterwards do not change an object that was already returned.
    /// </summary>
    public JsonObject Build()
    {
        // These three are written without the filter below, so the keys are present even when the
        // constructor was called without arguments: the id is then 0 and the other two are null.
        // They have no setters and are fixed once the builder exists.
        JsonObject properties = new()
        {
            [APP_ID] = appId,
            [APP_KEY] = appKey,
            [APP_SECRET] = appSecret,
        };
        // Only null and the empty text are skipped. With shareUdid set to false, logLevel at zero
        // and externalNickname empty, the first two keys are written and the third is not.
        foreach (var (key, value) in Options())
            if (value is not (null or ""))
                properties[key] = value;
        return properties;
    }

    /// <summary>
    /// Calls Build anew each time, so the text reflects the setters called so far.
    /// </summary>
    public string ToJSON() => JSON.ToJson(Build());

    /// <summary>
    /// The one place that ties a property to its JSON key; an optional property must be listed here
    /// to be written. Enumerations are cast to int so that the JSON carries numbers and not names.
    /// Values are read when the array is made, so Build must call this afresh rather than keep an
    /// array.
    /// </summary>
    private (string Key, object? Value)[] Options() =>
        [
            (DISPLAY_SDK_VERSION, displaySdkVersion),
            (REQUEST_TIMEOUT, requestTimeout),
            (REQUIRE_AGE_VERIFICATION, requireAgeVerification),
            (ENABLE_CAMERA_GALLERY_PROFILE, enableCameraGalleryProfile),
            (ALLOW_OLD_POLICY, allowOldPolicy),
            (SHARE_UDID, shareUdid),
            (USE_ANALYTICS, useAnalytics),
            (TARGET_SERVER, (int)targetServer),
            (LOG_LEVEL, (int)logLevel),
            (USE_RETRY_UNFINISHED_PURCHASE_ONLOGIN, useRetryUnfinishedPurchaseOnLogin),
            (EXTRA_SESSION_INFO, extraSessionInfo),
            (EXTERNAL_PLATFORM_SESSION_ID, externalPlatformSessionId),
            (
                EXTERNAL_PLATFORM_CODE,
                externalPlatformCode == Constants.PlatformCode.NONE ? null : (int)externalPlatformCode
            ),
            (EXTERNAL_ACCESS_TOKEN, externalAccessToken),
            (EXTERNAL_NICKNAME, externalNickname),
            (EXTERNAL_PROFILE_IMG_URL, externalProfileImgUrl),
            (ANDROID_GCM_SENDER_ID, androidGcmSenderId),
            (ANDROID_TARGET_MARKET, (int)androidMarket),
            (ANDROID_TSTORE_APPLICATION_ID, androidTstoreApplicationId),
            (ANDROID_ONESTORE_APPLICATION_ID, androidOnestoreApplicationId),
            (ANDROID_OLLEH_APPLICATION_ID, androidOllehApplicationId),
            (ANDROID_OZ_APPLICATION_ID, androidOzApplicationId),
            (ANDROID_SCREEN_ORIENTATION, (int)androidScreenOrientation),
            (ANDROID_CSBOARD_ORIENTATION, (int)androidCsboardOrientation),
            (ANDROID_USE_IMEI, androidUseImei),
        ];

    /// <summary>
    /// Returns the builder for chaining and does not look at its argument, which is there only so
    /// that a setter can be a single expression.
    /// </summary>
    private PropertyBuilder With<T>(T _) => this;
}
