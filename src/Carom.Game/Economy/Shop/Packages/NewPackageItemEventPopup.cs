/*
 * Runs the life of the offers window: opening, buying, hiding for the day and closing. Init copies
 * the offers meant for popups into the static _infoList, builds the tabs, selects an offer and
 * shows the panel only if its art is there; otherwise it closes the window. A purchase writes the
 * new buy counts and goes through Init again with the same close callback. While the panel is
 * shown, OnFrame keeps the countdown going.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The package offers that pop up, in a window of their own: a tab for each, the chosen offer's picture, its products
/// with their buy buttons, the countdown of its limit time and a way to hide the window for the rest of the day.
/// </summary>
public sealed partial class NewPackageItemEventPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/NewPackageItemEventPopup";
    private const string HiddenOnKey = "NEW_PACKAGE_EVENT_POPUP";
    private const int DraggableFrom = 6;
    private const float TickSeconds = 0.1f;

    /// <summary>
    /// Static, so UpdateBuyCount works without a window; each Init refills it.
    /// </summary>
    private static readonly List<EventRewardMgr.PackageItemEventInfo> _infoList = [];

    public delegate void ItemCallback(SceneObject item);

    public delegate void PurchaseCallback();

    public Picture _BannerImage = null!;
    public int _BannerWidth = 741;
    public int _BannerHeight = 537;
    public int _TitleWidth = 265;
    public int _TitleHeight = 98;
    public ScrollView _TitleDragPanel = null!;
    public Grid _TitleGrid = null!;
    public PackageSlots _Slots = null!;
    public PackageItemEventPurchase _Purchase = null!;
    public SceneObject _NoShowCheck = null!;
    public SceneObject _Popup = null!;
    public PackageLimitClock _Clock = null!;

    [Transient]
    private CloseEventDelegate? _onClose;

    /// <summary>
    /// Keyed by event_srl and handed to the clock and the banner; emptied at each Init.
    /// </summary>
    [Transient]
    public Dictionary<long, bool> _TimeOutDic = [];

    /// <summary>
    /// Survives a repeated Init, so the same offer stays chosen after a purchase; 0 means none
    /// chosen yet.
    /// </summary>
    [Transient]
    private long _eventSrl;

    [Transient]
    private float _updateElapsed;

    public static IReadOnlyList<EventRewardMgr.PackageItemEventInfo> InfoList => _infoList;

    public SceneObject[] _PurchasePanelList => _Slots._PurchasePanelList;
    public SceneObject[] _SoldOut => _Slots._SoldOut;
    public BoxCollider[] _PurchaseCollider => _Slots._PurchaseCollider;
    public SceneObject _TimeLimitRoot => _Clock._TimeLimitRoot;
    public Label _TimeLimitTime => _Clock._TimeLimitTime;

    public long SelectedEventSrl => _eventSrl;

    public void Init(CloseEventDelegate? onClose)
    {
        // Hidden while it is filled, which also keeps OnFrame from ticking the clock.
        _Popup.SetActive(false);
        _onClose = onClose;
        initInfoList();
        _TimeOutDic.Clear();
        // Cleared so that checkLoading cannot pass on a picture left from the previous run;
        // initTitleItems below loads the new one.
        _BannerImage.Texture = null;
        _Slots.clearPurchaseButtons();
        initTitleItems();
        _NoShowCheck.SetActive(PlayerPrefsWrapper.GetString(HiddenOnKey) is { Length: > 0 });
        // Asked once, with no waiting: a picture or tab image not set by now closes the window.
        if (checkLoading())
            _Popup.SetActive(true);
        else
            OnClose();
    }

    private static void initInfoList()
    {
        _infoList.Clear();
        _infoList.AddRange(EventRewardMgr.packageItemEventInfo.Where(package => package.packageEventInfos.use_popup));
        // The order also decides which offer opens first, since entry 0 is the default choice.
        _infoList.Sort(PackageSoldOut.DisplayOrder(PackageSoldOut.IsAllSoldOut));
    }

    private bool checkLoading() =>
        _BannerImage.Texture != null
        && _TitleGrid.Transform.All(tab => tab.Get<PackageTitleItem>() is not { } title || title._Image != null);

    /// <summary>The player's buy count of a product of this offer: its first purchase record, or 0.</summary>
    public static int getBuyCount(EventRewardMgr.PackageItemEventInfo package, int productId) =>
        PackageSoldOut.BuyCount(package, productId);

    public static void UpdateBuyCount(int productId, int buyCount) =>
        PackageSoldOut.UpdateBuyCount(_infoList, productId, buyCount);

    public EventRewardMgr.PackageItemEventInfo? GetEventInfo(long eventSrl) =>
        _infoList.Find(package => package.packageEventInfos.event_srl == eventSrl);

    public void OnPurchase1() => Purchase(0);

    public void OnPurchase2() => Purchase(1);

    public void OnPurchase3() => Purchase(2);

    /// <summary>
    /// The place counts from 0: the second button passes 1 and buys product_id[1].
    /// </summary>
    private void Purchase(int product)
    {
        if (GetEventInfo(_eventSrl) is { } package)
            _Purchase.PurchaseProduct(package, package.packageEventInfos.product_id[product], UpdateAfterPurchase);
    }

    public void UpdateAfterPurchase()
    {
        // Counts are taken from the manager's purchase records before Init sorts the offers by
        // whether they are sold out.
        foreach (var purchase in EventRewardMgr.packageItemEventInfo.SelectMany(package => package.userPackageInfos))
            UpdateBuyCount(purchase.product_id, purchase.buy_count);
        Init(_onClose);
        StartRoutine(titleGridReposition());
    }

    /// <summary>
    /// Lays the tabs out once more at the second end of frame after the rebuild.
    /// </summary>
    private IEnumerator titleGridReposition()
    {
        yield return WaitFor.EndOfFrame;
        yield return WaitFor.EndOfFrame;
        _TitleGrid.Reposition();
    }

    /// <summary>Hides the window for the rest of the server day, or takes that back when it was set.</summary>
    public void OnNoShowToday()
    {
        var hiddenOn = PlayerPrefsWrapper.GetString(HiddenOnKey);
        // Stores the server's day as text, or an empty text to take it back; Init ticks the box
        // for any text that is not empty.
        PlayerPrefsWrapper.SetObject(
            HiddenOnKey,
            string.IsNullOrEmpty(hiddenOn) ? TimeTool.DayText(TimeTool.ServerNow) : ""
        );
        _NoShowCheck.SetActive(true);
        OnClose();
    }

    public void OnClose()
    {
        // Walks a copy of the children, since destroying tabs may change the list being walked.
        foreach (var tab in _TitleGrid.Transform.ToList())
            tab.Owner.Destroy();
        Owner.Destroy();
        // The callback is cleared before it runs, so a second OnClose cannot call it again.
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
    }

    public void OnDownloadError(SceneObject tab)
    {
        // An object that is not among the grid's tabs is ignored.
        var missing = _TitleGrid.Transform.FirstOrDefault(child => child.Owner == tab);
        if (missing == null)
            return;
        missing.Owner.SetActive(false);
        missing.Owner.Destroy();
        _TitleGrid.Reposition();
    }

    protected override void OnFrame()
    {
        // TickSeconds limits the refresh to about ten times a second.
        if (EventBannerKit.ClockDue(ref _updateElapsed, running: _Popup != null && _Popup.ActiveSelf, TickSeconds))
            updateLimitTime();
    }
}
