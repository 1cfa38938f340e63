namespace Carom.Game.Startup;

/// <summary>The deployment that the client runs against. Every start-up sets it afresh.</summary>
public static class LaunchEnv
{
    public static string profileName { get; private set; } = "";
    public static string profileSubName { get; private set; } = "";
    public static LaunchProfile profile { get; private set; } = new();
    public static LaunchProfile.BundleInfo bundleInfo => profile.android;
    public static string localizedResourcePath => profileName;

    /// <summary>The store page that the content server names, if any.</summary>
    public static string marketurl { get; set; } = "";

    public static void Load(LaunchConfig config) =>
        (profileName, profileSubName, profile) = (config.profileName, config.profileSubName, config.Profile);

    /// <summary>The address is downloaded, so only a web page is opened.</summary>
    public static void GoMarket() =>
        App.OpenAddress(marketurl.Length > 0 ? marketurl : $"market://details?id={bundleInfo.id}");
}
