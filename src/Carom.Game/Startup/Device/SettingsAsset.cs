namespace Carom.Game.Startup;

/// <summary>Reads the settings that come with the build, which are built-in JSON resources.</summary>
internal static class SettingsAsset
{
    public static T Load<T>(string name)
        where T : new()
    {
        var settings = new T();
        if (Resources.Contains(name) && Resources.Load<TextAsset>(name) is { } asset)
            JSON.FromJsonOverwrite(asset.Text, settings);
        return settings;
    }
}
