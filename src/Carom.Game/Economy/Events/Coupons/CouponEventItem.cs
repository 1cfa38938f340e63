namespace Carom.Game.Economy;

/// <summary>One coupon event of the list: its name, description and icon, and the limits on who may enter a key.</summary>
public sealed partial class CouponEventItem : Behaviour
{
    public const string TemplatePath = "Prefabs/CouponEvent/CouponEventItem";

    public Label title = null!;
    public Label desc = null!;
    public Picture iconTexture = null!;
    public Sprite defaultTexture = null!;

    [Transient]
    public string event_desc = "";

    [Transient]
    public long event_srl;

    [Transient]
    public int event_type;

    [Transient]
    public int limit_type = -1;

    [Transient]
    public int limit_min = -1;

    [Transient]
    public int limit_max = -1;

    public void SetEvent(JsonObject entry)
    {
        event_srl = entry.Long("EVENT_SRL");
        var icon = entry.Text("ICON_URL");
        title.Text = entry.Text("EVENT_NAME");
        desc.Text = event_desc = entry.Text("EVENT_DESC");
        event_type = entry.Int("EVENT_TYPE");
        // An event without limits never checks the level.
        limit_type = entry.Int("LIMIT_TYPE", 0);
        limit_min = entry.Int("LIMIT_MIN_VAL", -1);
        limit_max = entry.Int("LIMIT_MAX_VAL", -1);
        iconTexture.Owner.SetActive(false);
        defaultTexture.Owner.SetActive(true);
        if (icon.Length > 0)
            StartRoutine(DownloadIcon(icon));
    }

    /// <summary>Only a web address is fetched; anything else keeps the built-in icon.</summary>
    public IEnumerator DownloadIcon(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            CommonTools.Log($"coupon icon refused: {address}");
            yield break;
        }
        using var download = HttpTransfer.Get(address);
        yield return download;
        if (download.Error is not null || Texture.Decode(download.Bytes).OrNull() is not { } image)
        {
            CommonTools.Log($"coupon icon: {download.Error}");
            yield break;
        }
        iconTexture.Texture = image;
        iconTexture.Owner.SetActive(true);
        defaultTexture.Owner.SetActive(false);
    }
}
