/*
 * Keeps the strip of banners and the lobby's page in step, in both directions. CreateImageBanners
 * builds the banners and raises isCreateAllBannerImg; the routine begun in OnStarted waits for
 * that flag and for the lobby's event info, then watches the strip's position. When another banner
 * comes nearest the middle, Recentre lays the rest around it and sends the lobby to its page.
 * ShowImageBanner works the other way and moves the strip to a page's banner. Both sides share
 * lastCenterTran, which makes a request for the page already in the middle do nothing.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The strip of banners, one for each page of the lobby, that the player drags: the nearest banner springs into the
/// middle, the others stay around it as an endless ring, and the lobby turns to the middle banner's page.
/// </summary>
public sealed partial class RandomCharacterImageBanners : Behaviour
{
    public const string BannerTemplate = "Prefabs/RandomCharacter/ImageBanner";

    // At 55 the banners' foot stood over the page dots, and the strip's window hid it; 70 clears them.
    internal const float BannerY = 70;

    // In front of the strip: a smaller z is nearer here.
    private const float BannerZ = -1;
    /// <summary>
    /// Seconds between checks while the banners or the lobby are not ready; after that the routine
    /// runs each frame.
    /// </summary>
    private const float Idle = 0.2f;

    /// <summary>
    /// Here page is a position in the lobby's list of pages, not an index into the machines.
    /// </summary>
    public sealed record ImageBannerInfo(int page, string? url, Picture uiTexture);

    public sealed class UrlTextureRequest(RandomCharacterMachineType machineType, string url)
    {
        public string url = url;
        public bool isDownloaded;
        public Texture? texture;
        public RandomCharacterMachineType machineType = machineType;
    }

    [Transient]
    public ScrollView dragPanel = null!;

    [Transient]
    public CenterOnChild centerOnChild = null!;

    /// <summary>
    /// The distance from one banner to the next, taken from the template in OnWake, so that must
    /// run before any banner is built.
    /// </summary>
    [Transient]
    public float imageWidth;

    /// <summary>
    /// The banner last found in the middle; null after a rebuild until the routine finds one.
    /// </summary>
    [Transient]
    public Transform? lastCenterTran;

    /// <summary>
    /// Gate for the routine: false while the strip is being rebuilt, and it stays false if the
    /// build throws.
    /// </summary>
    [Transient]
    public bool isCreateAllBannerImg;

    [Transient]
    public List<ImageBannerInfo> imageBannerList = [];

    [Transient]
    public Dictionary<string, UrlTextureRequest> urlTextureRequestDic = [];

    private static SceneObject Template => Resources.Require<SceneObject>(BannerTemplate);

    /// <summary>
    /// An event machine's own picture goes first. Without one the address comes from the balance
    /// settings by kind, and a Special machine gets null.
    /// </summary>
    public static string? GetRandomCharacterMachineImageUrl(RandomCharacterMachine machine)
    {
        var url = machine.isEvent ? machine.bannerImageUrl : null;
        if (!string.IsNullOrEmpty(url))
            return url;
        var db = GameDB.instance;
        return machine.machineType switch
        {
            RandomCharacterMachineType.Crystal => db.GetBalanceSettingStrValue("randomcharacter_Crystal"),
            RandomCharacterMachineType.Summon => db.GetBalanceSettingStrValue("randomcharacter_SummonStone"),
            RandomCharacterMachineType.Choice => db.GetBalanceSettingStrValue("randomcharacter_selection"),
            _ => null,
        };
    }

    /// <summary>
    /// Runs the whole build before returning; nothing is deferred.
    /// </summary>
    public void AyncCreateImageBanners(List<int> pages, List<RandomCharacterMachine> machines) =>
        CreateImageBanners(pages, machines);

    public void CreateImageBanners(List<int> pages, List<RandomCharacterMachine> machines)
    {
        isCreateAllBannerImg = false;
        imageBannerList.Clear();
        // Walks a copy of the list, since detaching a child changes the collection being walked.
        foreach (var child in Transform.ToList())
            child.Owner.DetachAndDestroy();
        urlTextureRequestDic.Clear();
        lastCenterTran = null;

        // Two pages are built twice, so that the ring has a banner on either side of the middle one.
        var order = pages.Count == 2 ? [.. pages, .. pages] : pages;
        for (var index = 0; index < order.Count; index++)
        {
            var banner = CommonTools.AddChild(Owner, Template);
            banner.Name = $"{index:D3}";
            banner.Transform.LocalPosition = new(index * imageWidth, BannerY, BannerZ);
            banner.Transform.LocalScale = Template.Transform.LocalScale;
            banner.SetActive(true);
            // Maps doubled banners back to their page: pages [4, 7] give the order [4, 7, 4, 7]
            // and the page numbers 0, 1, 0, 1.
            var page = index % pages.Count;
            var url = GetRandomCharacterMachineImageUrl(machines[order[index]]);
            var picture = banner.Get<Picture>()!;
            picture.Texture = AssetBundleManager.instance.LoadBannerImage(url);
            imageBannerList.Add(new(page, url, picture));
        }
        dragPanel.InvalidateBounds();
        isCreateAllBannerImg = true;
        TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.CreateImageBanners);
    }

    public void ShowImageBanner(int page, bool immediately, bool toNextPage)
    {
        if (
            lastCenterTran != null
            && imageBannerList.Find(info => info.uiTexture.Transform == lastCenterTran)?.page == page
        )
            return;
        // Null when no banner has been in the middle yet; the direction of travel is then ignored.
        var centreX = lastCenterTran.OrNull()?.LocalPosition.X;
        // With two pages each page has two banners, and the one on the side of travel is wanted.
        // If banner 0 of four is in the middle at 0, page 1 stands at +1 and -1 widths: next takes
        // the right one, previous the left one.
        var chosen = imageBannerList.FirstOrDefault(info =>
            info.page == page
            && (
                immediately
                || centreX is not { } middle
                || (
                    toNextPage
                        ? info.uiTexture.Transform.LocalPosition.X >= middle
                        : info.uiTexture.Transform.LocalPosition.X <= middle
                )
            )
        );
        if (chosen is null)
            return;
        var x = chosen.uiTexture.Transform.LocalPosition.X;
        // The strip has to stand at -x for a banner at x to be in the middle, so the move is -x
        // less the present position. The spring is stopped first, or it would go on pulling the
        // strip to its old target.
        if (immediately)
        {
            dragPanel.DisableSpring();
            dragPanel.MoveRelative(Vector3.Zero);
            dragPanel.MoveRelative(new(-x - Transform.LocalPosition.X, 0, 0));
            return;
        }
        var at = Transform.LocalPosition;
        SpringPanel.Begin(Owner, new(-x, at.Y, at.Z), centerOnChild.springStrength);
    }

    protected override void OnWake()
    {
        dragPanel = Get<ScrollView>()!;
        centerOnChild = Get<CenterOnChild>()!;
        // The template's size is its scale, so a banner 560 wide gives a step of 562, leaving a
        // gap of 2.
        imageWidth = Template.Transform.LocalScale.X + 2;
    }

    protected override void OnStarted() => StartRoutine(UpdateCenterImageBanner());

    public IEnumerator UpdateCenterImageBanner()
    {
        // Starts one unit away from the real position, so the first pass finds a middle banner
        // even if nobody has dragged the strip.
        var seen = Transform.LocalPosition + Vector3.One;
        var lobby = CommonTools.FindObectFromActiveScene<RandomCharacterMgrNew>();
        while (true)
        {
            if (!isCreateAllBannerImg)
            {
                yield return WaitFor.Seconds(Idle);
                continue;
            }
            if (lobby == null || !lobby.isReceiveEventInfo)
            {
                lobby = CommonTools.FindObectFromActiveScene<RandomCharacterMgrNew>();
                yield return WaitFor.Seconds(Idle);
                continue;
            }
            var now = Transform.LocalPosition;
            if (now != seen && Transform.Any())
            {
                seen = now;
                // The clip centre is turned into world space, where it can be compared with the
                // children's world positions.
                var middle = Transform.TransformPoint(new Vector3(dragPanel.panel.ClipCenter, 0));
                var nearest = Transform.MinBy(child =>
                    Vector2.DistanceSquared(child.Position.AsVector2(), middle.AsVector2())
                )!;
                if (nearest != lastCenterTran)
                    Recentre(nearest, lobby);
            }
            yield return null;
        }
    }

    private void Recentre(Transform centre, RandomCharacterMgrNew lobby)
    {
        // Recorded before GotoPage, so a call back into ShowImageBanner for this page returns at
        // once instead of moving the strip again.
        lastCenterTran = centre;
        var children = Transform.ToList();
        var first = Math.Max(0, children.IndexOf(centre));
        var middle = children.Count > 0 ? centre.LocalPosition.X : 0;
        var count = children.Count;
        // The first half of the ring goes to the right and the rest to the left. With five
        // banners, steps 1 to 4 land at +1, +2, -2 and -1 widths from the middle; with four, at
        // +1, +2 and -1.
        for (var step = 1; step < count; step++)
        {
            var x = step <= count / 2 ? middle + step * imageWidth : middle - (count - step) * imageWidth;
            children[(first + step) % count].LocalPosition = new(x, BannerY, BannerZ);
        }
        // During a tutorial the ring is still laid out, but the lobby does not turn and no sound
        // plays.
        if (
            imageBannerList.Find(info => info.uiTexture.Transform == centre) is not { } shown
            || TutorialManager.IsPlaying()
        )
            return;
        lobby.GotoPage(shown.page, immediately: false);
        SoundManager.instance.Play("WORLDMAP_CLICK_LR");
    }
}
