namespace Carom.Game.Economy;

/// <summary>
/// Pictures fetched from the content server and kept as PNG files in the data folder under a plain name. Only a picture
/// that decodes is kept, and a kept file that no longer decodes is dropped, so a failed download is fetched again later.
/// </summary>
public static class WebImageCache
{
    /// <summary>The name alone: whatever a server puts in it, the file stays in the data folder.</summary>
    public static string PlainName(string name) =>
        string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_')).TrimStart('.');

    private static readonly string[] PictureEndings = [".png", ".jpg", ".jpeg"];

    /// <summary>
    /// A kept picture's file name: one that does not end as a picture's gets ".png" after it, so that no address names
    /// one of the game's own files beside the pictures, which a kept file that does not decode would delete.
    /// </summary>
    public static string PictureName(string name) =>
        name.Length == 0 || PictureEndings.Any(ending => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
            ? name
            : name + ".png";

    /// <summary>The file of an address: its last segment, made plain, in the data folder; empty without a name.</summary>
    public static string PathOf(string address)
    {
        var name = PictureName(PlainName(address.Split('/').LastOrDefault() ?? ""));
        return name.Length == 0 ? "" : $"{App.DataFolder}/{name}";
    }

    /// <summary>Only web addresses are fetched or opened; anything else could reach the machine's own files or programs.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Fetches a picture and keeps it at the path as PNG; true when a picture is kept there afterwards.</summary>
    public static IEnumerator Fetch(string address, string path, Action<bool>? done = null)
    {
        if (File.Exists(path) && Load(path) != null)
        {
            CommonTools.Log($"Skip Download : {address} -> {path}");
            done?.Invoke(true);
            yield break;
        }
        if (address.Length == 0 || path.Length == 0)
            yield break;
        if (!IsWebAddress(address))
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
            yield break;
        }
        done?.Invoke(true);
    }

    /// <summary>The kept picture; null when there is none, and a file that does not decode is dropped.</summary>
    public static Texture? Load(string path)
    {
        if (path.Length == 0 || !File.Exists(path))
        {
            CommonTools.Log("File not fount : " + path);
            return null;
        }
        if (Texture.Decode(File.ReadAllBytes(path)).OrNull() is { } image)
            return image;
        CommonTools.Log("Dropped a picture that does not decode : " + path);
        File.Delete(path);
        return null;
    }
}
