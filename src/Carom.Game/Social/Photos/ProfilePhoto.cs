/*
 * Asks ProfilePhotoManager for an address's texture every 0.1 seconds until it gets one, keeping
 * the picture's owner hidden meanwhile.
 */
namespace Carom.Game.Social;

/// <summary>Shows the picture at a web address, once it has been fetched.</summary>
public sealed class ProfilePhoto : Behaviour
{
    private const float RetrySeconds = 0.1f;

    public Picture photoTextureObj = null!;

    public bool finishLoad { get; private set; }

    public void SetProfileUrl(string? url) => StartRoutine(ShowWhenReady(url));

    private IEnumerator ShowWhenReady(string? url)
    {
        photoTextureObj.Owner.SetActive(false);
        if (!string.IsNullOrEmpty(url))
        {
            while ((photoTextureObj.Texture = ProfilePhotoManager.instance.GetTexture(url)) == null)
                yield return WaitFor.Seconds(RetrySeconds);
            photoTextureObj.Owner.SetActive(true);
        }
        // Set for an empty address too, where the owner stays hidden, so true means only that the
        // waiting is over.
        finishLoad = true;
    }
}
