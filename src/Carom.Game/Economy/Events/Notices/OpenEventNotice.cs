namespace Carom.Game.Economy;

/// <summary>
/// The lobby's notice picture: fetched once from the content server, kept in the data folder under the name of its
/// address and shown in a popup. At most one is open; closing it ends its download.
/// </summary>
public sealed partial class OpenEventNotice : SingleWindow<OpenEventNotice>
{
    public const string TemplatePath = "Prefabs/UI/Events/OpenEventNotice";
    private const float Depth = -20;

    public Picture eventTexture = null!;

    /// <summary>The picture's address; one without a scheme lies on the content server that the game was started with.</summary>
    public string imageUrl = "images/opening_lotto.png";

    /// <summary>The address to fetch: a relative one is taken from the content server's root.</summary>
    public string Address =>
        imageUrl.Length == 0 || WebImageCache.IsWebAddress(imageUrl)
            ? imageUrl
            : $"{AssetBundleManager.instance.fileServerUrl.TrimEnd('/')}/{imageUrl.TrimStart('/')}";

    public string imagename =>
        WebImageCache.PictureName(WebImageCache.PlainName(imageUrl.Split('/').LastOrDefault() ?? ""));

    public string datapath => $"{App.DataFolder}/{imagename}";

    public static OpenEventNotice Show(Transform? parentUI)
    {
        return Open(TemplatePath, parentUI, Depth);
    }

    protected override void OnStarted() => StartRoutine(DownloadEventData());

    public IEnumerator DownloadEventData()
    {
        yield return Download();
        AttachTexture(datapath);
    }

    /// <summary>A kept file is never fetched again: a changed picture comes under a new name.</summary>
    public IEnumerator Download() => imagename.Length == 0 ? Nothing() : WebImageCache.Fetch(Address, datapath);

    public void AttachTexture(string imagepath)
    {
        var image = imagename.Length == 0 ? null : WebImageCache.Load(imagepath);
        eventTexture.Owner.SetActive(image != null);
        if (image != null)
            eventTexture.Texture = image;
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
