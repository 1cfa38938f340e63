using System.Security.Cryptography;
using System.Text;

namespace Carom.Game.Social;

/// <summary>Fetches pictures from web addresses, one at a time, and keeps them in memory and on the device.</summary>
public sealed class ProfilePhotoManager : MonoSingleton<ProfilePhotoManager>
{
    private const int BlankSize = 110;

    private readonly Dictionary<string, Texture> downloadTextureMap = [];
    private readonly List<string> waitDownloadTextureList = [];
    private bool isPossibleDownload = true;

    private static string photoFolder => Path.Combine(App.DataFolder, "photo");

    private static Texture defaultTexture => field = field.OrNull() ?? new(BlankSize, BlankSize);

    public static void Destory() => Destroy();

    /// <summary>Null while the address waits for its download.</summary>
    public Texture? GetTexture(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return defaultTexture;
        if (downloadTextureMap.TryGetValue(url, out var known))
            return known.OrNull() ?? defaultTexture;
        if (HasPhotoImageFile(url))
            return LoadImageFile(url);
        if (waitDownloadTextureList.Contains(url))
            return null;
        AddWaitDownloadTexture(url);
        return new(BlankSize, BlankSize);
    }

    public void AddWaitDownloadTexture(string? url)
    {
        if (!string.IsNullOrEmpty(url) && !waitDownloadTextureList.Contains(url))
            waitDownloadTextureList.Add(url);
    }

    public bool HasPhotoImageFile(string url) => File.Exists(GetImageLocalPath(url));

    public string GetImageLocalPath(string url) => Path.Combine(photoFolder, FileNameOf(url));

    /// <summary>
    /// The stored file of an address, named by a hash of the whole address: its last part alone could lead out of the
    /// folder, and two players' pictures with the same file name would share one file.
    /// </summary>
    public static string FileNameOf(string url) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))) + ".png";

    public Texture LoadImageFile(string url)
    {
        Texture? picture = null;
        UseFile(() => picture = Texture.Decode(File.ReadAllBytes(GetImageLocalPath(url))));
        if (picture == null)
            return defaultTexture;
        downloadTextureMap.TryAdd(url, picture);
        return picture;
    }

    protected override void OnWake() => UseFile(() => Directory.CreateDirectory(photoFolder));

    protected override void OnFrame()
    {
        if (isPossibleDownload && waitDownloadTextureList.Count > 0)
            StartRoutine(Download(waitDownloadTextureList[0]));
    }

    /// <summary>False, with the reason logged, when the file could not be used.</summary>
    private static bool UseFile(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CommonTools.LogError(error.Message);
            return false;
        }
    }

    private IEnumerator Download(string url)
    {
        if (!HasPhotoImageFile(url))
        {
            isPossibleDownload = false;
            using var transfer = HttpTransfer.Get(url);
            yield return transfer;
            var picture = transfer.Error is null ? Texture.Decode(transfer.Bytes) : null;
            // A picture that cannot be kept counts as one that could not be fetched: the default stands in for it.
            if (picture != null && !UseFile(() => File.WriteAllBytes(GetImageLocalPath(url), picture.EncodePng())))
                picture = null;
            downloadTextureMap.TryAdd(url, picture.OrNull() ?? defaultTexture);
        }
        waitDownloadTextureList.Remove(url);
        isPossibleDownload = true;
    }
}
