namespace Carom.Game.Economy;

public sealed partial class PackageItemEventPopup
{
    /// <summary>
    /// Where an address's picture is kept: a plain file name inside the data folder. The address comes from the
    /// server, so only http and https count, and nothing of it can lead the path out of the folder.
    /// </summary>
    public static string? CachePathOf(string address) =>
        CacheNameOf(address) is { } name ? Path.Combine(App.DataFolder, name) : null;

    public static string? CacheNameOf(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return null;
        var name = uri.AbsolutePath.Replace('\\', '/').Split('/').LastOrDefault(part => part.Length > 0) ?? "";
        name = Uri.UnescapeDataString(name).Replace('\\', '/').Split('/')[^1];
        if (name is "" or "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return null;
        return WebImageCache.PictureName(name);
    }

    public IEnumerator getImage(EventRewardMgr.PackageItemEventInfo package)
    {
        var address = package.packageEventInfos.image_url;
        if (CachePathOf(address) is not { } path)
        {
            CloseBtn();
            yield return null;
            yield break;
        }
        var failed = false;
        if (File.Exists(path))
            CommonTools.Log($"Skip Download : {address} -> {path}");
        else
        {
            CommonTools.Log($"Download file : {address} -> {path}");
            using var download = CommonTools.DownLoadWithoutCache(address);
            yield return download;
            failed = download.Error is not null || !Keep(path, download.Bytes);
        }
        var picture = failed ? null : Texture.Decode(File.ReadAllBytes(path));
        if (picture == null)
        {
            // A file that does not decode would be read again at every opening; it goes.
            if (!failed)
                File.Delete(path);
            CloseBtn();
            yield break;
        }
        texture.Texture = picture;
        popUp.SetActive(true);
    }

    internal static bool Keep(string path, byte[] bytes)
    {
        var picture = Texture.Decode(bytes);
        if (picture == null)
            return false;
        try
        {
            File.WriteAllBytes(path, picture.EncodePng());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CommonTools.Log("Error Write Image : " + error.Message);
            return false;
        }
    }
}
