namespace Carom.Game.Startup;

/// <summary>One deployment of the game: its servers and its package.</summary>
public sealed class LaunchProfile
{
    public string name = "";
    public string connectInfoServerUrl = "";
    public string serverUrl = "";
    public string assetBundleUrl = "";

    /// <summary>The host of the terms of service and the privacy policy.</summary>
    public string webUrl = "";
    public string[] assetBundleVariants = [];
    public BundleInfo android = new();
    public BundleInfo iOs = new();

    public string assetBundleResourceRoot => name;

    /// <summary>Takes the addresses from a JSON object. Those read before a missing one keep their new values.</summary>
    public bool Import(object? json)
    {
        if (json is not JsonObject settings)
            return false;
        connectInfoServerUrl = settings.Text("connectInfoServerUrl", connectInfoServerUrl);
        webUrl = settings.Text("web", webUrl);

        if (settings.GetValueOrDefault("server") is not string server)
            return false;
        serverUrl = server;

        if (settings.GetValueOrDefault("assetBundle") is not string bundles)
            return false;
        assetBundleUrl = bundles;
        return true;
    }

    /// <summary>The application package of one platform.</summary>
    public sealed class BundleInfo
    {
        public string id = "";
        public string version = "";
        public string productName = "";

        public int versionCode => CommonTools.ToVersionCode(version);
    }
}
