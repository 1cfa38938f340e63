/*
 * Polls for the maintenance notice for as long as its routine runs. Each reply without an error is
 * stored in noticeText before ShowText creates the banner, because the banner reads its text from
 * there.
 */
namespace Carom.Game.Net;

/// <summary>Asks the server for its notice once a minute, and shows a banner when there is one.</summary>
public sealed class MaintenanceNoticeManager : MonoSingleton<MaintenanceNoticeManager>
{
    /// <summary>
    /// Longer than the 30 seconds a banner lives. ShowText does not look for an older banner, so a
    /// shorter interval could stack them.
    /// </summary>
    private const float interval = 60;
    private const int ShortestNotice = 2;

    private static readonly Vector2 BannerOffset = new(40, -93.5f);

    public string noticeText = "";

    public void RequestMaintenanceNotice() =>
        StartRoutine(NetworkManager.instance.RequestMaintenanceNotice(OnReceiveMaintenenceNotice));

    public void ShowText()
    {
        var camera = CommonTools.UiCamera;
        if (noticeText.Length < ShortestNotice || camera == null)
            return;
        var anchor = CommonTools.AddChild<Anchor>(
            camera.Owner,
            MaintenanceNotice.TemplatePath,
            applyChildTransfrom: true
        );
        anchor.uiCamera = camera;
        anchor.Side = AnchorSide.Top;
        anchor.PixelOffset = BannerOffset;
    }

    protected override void OnStarted() => StartRoutine(Poll());

    private IEnumerator Poll()
    {
        while (true)
        {
            RequestMaintenanceNotice();
            yield return WaitFor.Seconds(interval);
        }
    }

    private void OnReceiveMaintenenceNotice(JsonObject result, string? error)
    {
        // After an error the last text is kept, but no banner is shown.
        if (!string.IsNullOrEmpty(error))
            return;
        // A reply without the field gives an empty text, which ShowText ignores as too short.
        noticeText = result.Text("NOTICE_TEXT", "");
        ShowText();
    }
}
