/*
 * Holds the store identities as plain fields, whose initial values stand unless a resource is
 * loaded over them.
 */
namespace Carom.Game.Startup;

/// <summary>The application's identities in the stores, and its push sender number.</summary>
public sealed class KXMobileSettings
{
    public const string settingsAssetName = "KXMobileSettings";
    public const string settingsPath = "KXMobileInterface/KXMobileSettings/Resources";
    public const string settingsAssetExtension = ".asset";

    private const string ApplicationId = "example.carom";

    private static KXMobileSettings? _instance;

    public string AppleID = ApplicationId;
    public string GoogleID = ApplicationId;
    public string iOSStoreID = "0000000000";
    public string GoogleSenderID = "000000000000";

    /// <summary>
    /// Loaded on first use and then kept; without a resource of that name the object keeps its
    /// initial values.
    /// </summary>
    public static KXMobileSettings Instance => _instance ??= SettingsAsset.Load<KXMobileSettings>(settingsAssetName);
}
