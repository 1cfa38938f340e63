/*
 * Builds the banner strip, fills it with pictures and turns it page by page. OnStarted hides the
 * strip and loads the bundle's list; AddBanner clones the template once per picture, and
 * StartBannerIf shows the strip when no download is pending. The ScrollBanner routine then moves
 * it on, stopped by a press and started afresh by a release or the end of a drag. The page in view
 * is not stored: ShownIndex works it out from the panel's position, and TurnTo springs the panel
 * to a page.
 */
namespace Carom.Game.Menu;

/// <summary>The lobby's strip of announcements, which turns by itself and can be dragged.</summary>
public sealed partial class WebImageBanner : Behaviour
{
    public SceneObject bg = null!;
    public ScrollView dragPanel = null!;
    public SceneObject bannerPrefab = null!;
    public SceneObject bannerRoot = null!;
    public float bannerStride = 264;
    public float delayTime = 6;
    public int loadedBannerCount;

    /// <summary>Downloads that are still running; whoever starts one adds 1.</summary>
    public int delayBannerCount;

    public static Node Layout()
    {
        // The view comes first because its stride sizes the parts, and the Out calls fill its
        // fields as the tree is built. The template stays hidden, so AddBanner has to activate
        // each clone.
        var view = new WebImageBanner();
        var size = new Vector2(view.bannerStride, 104);
        var window = Group("Panel", Group("Banners").Out(out view.bannerRoot))
            .Size(size.X, size.Y)
            .Clipped()
            .With(out view.dragPanel, panel => (panel.scale, panel.momentumAmount) = (Vector3.UnitX, 0));
        return Group(
                "Banner",
                Image("Background", "frame_panel").Size(size.X + 16, size.Y + 16).Out(out view.bg),
                window,
                Group(
                        "Template",
                        Art("Image").Fill(),
                        Lettering("Caption", "", Theme.CompactHeadingText, wraps: true)
                            .Size(156, 84)
                            .Pin(Pivot.Left, 12)
                    )
                    .Size(size.X, size.Y)
                    .Tappable()
                    .Hidden()
                    .Out(out view.bannerPrefab)
            )
            .With(view);
    }

    /// <summary>Adds the banners of the bundle's list, pairs of image and link; false when anything is missing.</summary>
    public bool loadBannerImages()
    {
        if (
            AssetBundleManager.instance.LoadAssetBundle<TextAsset>("mainmenu_banner", "mainmenu_banner_url").OrNull()
            is not { } list
        )
            return false;
        // An entry without a partner is dropped: "a,x,b" yields just the pair (a, x).
        var pairs = list.Text.Split(',', StringSplitOptions.TrimEntries).Chunk(2).Where(pair => pair.Length == 2);
        // All stops at the first banner that fails, and OnStarted then clears those already added.
        // A list without a full pair counts as success. The pair's index becomes the banner's
        // place in the strip.
        return pairs.Index().All(pair => loadBannerImage(pair.Item[0], pair.Item[1], pair.Index));
    }

    public bool loadBannerImage(string imageName, string link, int order) =>
        AddBanner(AssetBundleManager.instance.LoadMainmenu_BannerImage(imageName), link, order, CaptionOf(imageName));

    /// <summary>
    /// The caller must have added 1 to delayBannerCount. The count goes down after a failed
    /// transfer too, as otherwise one bad address would keep the strip from starting.
    /// </summary>
    public IEnumerator DownloadRequest(string reqUrl, string link, int order)
    {
        using (var download = HttpTransfer.Get(reqUrl))
        {
            yield return download;
            if (download.Error is null)
            {
                // Escaping turns the address's slashes into %2F, so the whole address serves as a
                // single file name in the data folder.
                KeepCopy(Path.Combine(App.DataFolder, Uri.EscapeDataString(reqUrl)), download.Bytes);
                AddBanner(Texture.Decode(download.Bytes), link, order);
            }
        }
        delayBannerCount--;
        StartBannerIf();
    }

    public void StartBannerIf()
    {
        if (delayBannerCount != 0)
            return;
        bg.SetActive(true);
        bannerRoot.SetActive(true);
        // This method can run again after a later download, so the handler is removed before it is
        // added, which keeps it from being attached twice.
        dragPanel.onDragFinished -= OnBannerDragFinish;
        dragPanel.onDragFinished += OnBannerDragFinish;
        KeepTurning();
    }

    public void OnBannerPress(SceneObject go, bool isPressed)
    {
        if (isPressed)
            StopRoutine(nameof(ScrollBanner));
        else
            KeepTurning();
    }

    public void OnBannerDragFinish()
    {
        // A drag may end beyond either end of the strip, so the page is clamped. The inner Max
        // keeps the upper bound at 0 when there are no banners, since Math.Clamp throws if the
        // maximum is below the minimum.
        TurnTo(Math.Clamp(ShownIndex(), 0, Math.Max(0, loadedBannerCount - 1)));
        KeepTurning();
    }

    protected override void OnStarted()
    {
        Get<Collider>()?.Enabled = false;
        bg.SetActive(false);
        bannerRoot.SetActive(false);
        if (loadBannerImages())
            StartBannerIf();
        else
            CommonTools.DestroyChildObj(bannerRoot.Transform);
    }

    // Hiding the strip, as the slide menu does, ends its routine.
    protected override void OnActivated()
    {
        // Before StartBannerIf has shown the root there is nothing to turn, so an early activation
        // is ignored.
        if (loadedBannerCount > 0 && bannerRoot.ActiveSelf)
            KeepTurning();
    }

    /// <summary>Pictures hold no words, so a banner may have a text under its own name.</summary>
    private static string CaptionOf(string imageName) =>
        Localization.Localize(imageName) is var text && text != imageName ? text : "";

    /// <summary>
    /// An existing copy is left as it is. A failed write is only logged, so the downloaded banner
    /// still gets shown.
    /// </summary>
    private static void KeepCopy(string path, byte[] image)
    {
        try
        {
            if (!File.Exists(path))
                File.WriteAllBytes(path, image);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CommonTools.Log("No copy of a banner was kept : " + error.Message);
        }
    }

    private bool AddBanner(Texture? image, string link, int order, string caption = "")
    {
        if (image == null)
            return false;
        var banner = CommonTools.AddChild(bannerRoot, bannerPrefab, applyChildTransfrom: true);
        banner.SetActive(true);
        // The name carries the link to OnBannerClick. A banner without a link gets a plain name
        // and no click handler, but still pauses the strip when pressed.
        banner.Name = link.Length > 0 ? link : "banner";
        // Places follow the order and not the time of arrival, so downloads may finish in any
        // sequence: order 2 lies at X = 528 with a stride of 264.
        banner.Transform.LocalPosition = banner.Transform.LocalPosition with { X = order * bannerStride };
        banner.GetInChildren<Picture>()!.Texture = image;
        banner.GetInChildren<Label>()!.Text = caption;
        loadedBannerCount++;

        var listener = EventListener.Get(banner);
        listener.Pressed += OnBannerPress;
        if (link.Length > 0)
            listener.Clicked += OnBannerClick;
        return true;
    }

    /// <summary>
    /// Stopping first keeps two routines from turning the strip at once, and makes the full
    /// delayTime run again before the next turn.
    /// </summary>
    private void KeepTurning()
    {
        StopRoutine(nameof(ScrollBanner));
        StartRoutine(nameof(ScrollBanner));
    }

    private IEnumerator ScrollBanner()
    {
        while (true)
        {
            yield return WaitFor.Seconds(delayTime);
            // A panel still moving by momentum is left alone until the next wait is over. With
            // three banners the pages go 0, 1, 2 and back to 0.
            if (dragPanel.currentMomentum.X == 0)
                TurnTo(ShownIndex() < loadedBannerCount - 1 ? ShownIndex() + 1 : 0);
        }
    }

    /// <summary>
    /// The panel moves left as pages advance, hence the minus sign: at X = -400 the quotient is
    /// about 1.52, which rounds to page 2.
    /// </summary>
    private int ShownIndex() => (int)MathF.Round(-dragPanel.Transform.LocalPosition.X / bannerStride);

    private void TurnTo(int index) =>
        SpringPanel.Begin(
            dragPanel.Owner,
            dragPanel.Transform.LocalPosition with
            {
                X = -index * bannerStride,
            },
            bannerStride * 0.1f
        );
}
