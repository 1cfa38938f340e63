namespace Carom.Game.Economy;

/// <summary>
/// The ranking event's banners, fetched once and kept as PNG files in the data folder (<see cref="WebImageCache"/>).
/// </summary>
public static class CustomEventImages
{
    private const string Prefix = "customevent_";

    /// <summary>The shop banner's address and its file, named after the address's last segment; empty without one.</summary>
    public static (string Url, string Path) ShopBanner()
    {
        var url = GameDB.instance.GetBalanceSettingStrValue("ranking_event_shop_banner");
        return (url, WebImageCache.PathOf(url));
    }

    /// <summary>The name alone: whatever a server puts in it, it stays in the data folder.</summary>
    public static string PlainName(string name) => WebImageCache.PlainName(name);

    public static IEnumerator Download(string path, string address, UserDB.CustomEvent custom) =>
        WebImageCache.Fetch(address, path, kept => custom.downloaded = kept);

    /// <summary>Shows a kept picture on a texture widget; a file that does not decode is dropped and the widget kept.</summary>
    public static bool AttachTexture(string path, Picture widget)
    {
        var image = WebImageCache.Load(path);
        if (image == null)
            return false;
        widget.Owner.SetActive(true);
        widget.Texture = image;
        return true;
    }

    /// <summary>Deletes the kept banners of other events than the current one.</summary>
    public static void ClearCustomeventImageCache(string current)
    {
        if (!Directory.Exists(App.DataFolder))
            return;
        foreach (var file in Directory.EnumerateFiles(App.DataFolder, "*.png", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            if (!name.Contains(Prefix, StringComparison.Ordinal))
                continue;
            var path = $"{App.DataFolder}/{name}";
            if (path == current)
                continue;
            try
            {
                File.SetAttributes(path, FileAttributes.Normal);
                File.Delete(path);
            }
            catch (IOException)
            {
                CommonTools.Log("Delete file Failed : " + path);
            }
        }
    }
}
