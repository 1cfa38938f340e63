namespace Carom.Game.Economy;

/// <summary>
/// The ranking event's banners, fetched once and kept as PNG files in the data folder. Only a picture that decodes is
/// kept, and a kept file that no longer decodes is dropped, so a failed download is fetched again next time.
/// </summary>
public static class CustomEventImages
{
    private const string Prefix = "customevent_";

    /// <summary>The shop banner's address and its file, named after the address's last segment; empty without one.</summary>
    public static (string Url, string Path) ShopBanner()
    {
        var url = GameDB.instance.GetBalanceSettingStrValue("ranking_event_shop_banner");
        var name = PlainName(url.Split('/').LastOrDefault() ?? "");
        return (url, name.Length == 0 ? "" : $"{App.DataFolder}/{name}");
    }

    /// <summary>The name alone: whatever a server puts in it, it stays in the data folder.</summary>
    public static string PlainName(string name) =>
        string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_')).TrimStart('.');

    public static IEnumerator Download(string path, string address, UserDB.CustomEvent custom)
    {
        if (File.Exists(path))
        {
            CommonTools.Log($"Skip Download : {address} -> {path}");
            custom.downloaded = true;
            yield break;
        }
        if (address.Length == 0)
            yield break;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            CommonTools.Log($"Error www : refused {address}");
            yield break;
        }
        CommonTools.Log($"Download file : {address} -> {path}");
        using var download = HttpTransfer.Get(address);
        yield return download;
        if (download.Error is { } error)
        {
            CommonTools.Log("Error www : " + error);
            yield break;
        }
        if (Texture.Decode(download.Bytes).OrNull() is not { } image)
        {
            CommonTools.Log("Error www : not a picture " + address);
            yield break;
        }
        try
        {
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(image.EncodePng());
        }
        catch (IOException failure)
        {
            CommonTools.Log("Error Write Image : " + failure.Message);
        }
        custom.downloaded = true;
    }

    /// <summary>Shows a kept picture on a texture widget; a file that does not decode is dropped and the widget kept.</summary>
    public static bool AttachTexture(string path, Picture widget)
    {
        if (!File.Exists(path))
        {
            CommonTools.Log("File not fount : " + path);
            return false;
        }
        if (Texture.Decode(File.ReadAllBytes(path)).OrNull() is not { } image)
        {
            CommonTools.Log("Dropped a picture that does not decode : " + path);
            File.Delete(path);
            return false;
        }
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
