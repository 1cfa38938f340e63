namespace Carom.Game.Economy;

/// <summary>
/// The package offers inside the event popup: one banner for all of them, showing the purchase panel, prices and
/// countdown of the offer whose tab is chosen.
/// </summary>
public sealed partial class PackageEventBanner : CommonEventBanner
{
    public const string TemplatePath = "Prefabs/UI/Events/PackageEventBanner";
    private const float TickSeconds = 0.1f;

    private static readonly List<EventRewardMgr.PackageItemEventInfo> _infoList = [];

    public PackageSlots _Slots = null!;
    public PackageLimitClock _Clock = null!;
    public Label _Name = null!;

    [Transient]
    public PackageItemEventPurchase? _Purchase;

    [Transient]
    public Dictionary<long, bool> _TimeOutDic = [];

    [Transient]
    private float _updateElapsed;

    public SceneObject[] _PurchasePanelList => _Slots._PurchasePanelList;
    public SceneObject[] _SoldOut => _Slots._SoldOut;
    public BoxCollider[] _PurchaseCollider => _Slots._PurchaseCollider;
    public SceneObject _TimeLimitRoot => _Clock._TimeLimitRoot;
    public Label _TimeLimitTime => _Clock._TimeLimitTime;

    public override void initBanner(CommonEventPopup popup)
    {
        _commonEventPopup = popup;
        _Purchase = popup.Get<PackageItemEventPurchase>();
        initInfoList();
        _eventSrl = _infoList.Count > 0 ? _infoList[0].eventSrl : 0;
        _TimeOutDic.Clear();
        _Slots.clearPurchaseButtons();
    }

    private static void initInfoList()
    {
        _infoList.Clear();
        _infoList.AddRange(EventRewardMgr.packageItemEventInfo.Where(package => package.packageEventInfos.use_popup));
        _infoList.Sort(PackageSoldOut.DisplayOrder(isAllSoldOut));
    }

    /// <summary>
    /// The banner's own test: every listed product has a purchase at its limit. It does not look at the server's
    /// sold-out list. Empty entries are skipped, marked -1 as the panel reads them or 0: counted, a package of fewer
    /// than three products was never sold out here, and kept its countdown once bought up.
    /// </summary>
    internal static bool isAllSoldOut(EventRewardMgr.PackageItemEventInfo package)
    {
        if (package.userPackageInfos.Count == 0)
            return false;
        var (entries, atLimit) = (0, 0);
        foreach (var (slot, productId) in package.packageEventInfos.product_id.Index())
        {
            if (productId is 0 or PackageSlots.NoProduct)
                continue;
            entries++;
            atLimit += package.userPackageInfos.Count(purchase =>
                purchase.product_id == productId && purchase.buy_count >= package.packageEventInfos.max_buy_count[slot]
            );
        }
        return atLimit >= entries;
    }

    public override void updateBanner(int eventSrl)
    {
        _eventSrl = eventSrl;
        _Slots.clearPurchaseButtons();
        var package = EventRewardMgr.GetEventInfoByEventSrl(eventSrl);
        _Name.Text = package?.eventName ?? "";
        if (package is not null)
            FillPanel(package);
        LineUpHeader();
        updateLimitTime();
    }

    /// <summary>
    /// Stands the name over the first card and the clock over the last: the cards' row is centred and as wide as its
    /// count makes it, so the page's edges would leave the name and the clock away from a short row.
    /// </summary>
    private void LineUpHeader()
    {
        var shown = _PurchasePanelList.FirstOrDefault(panel => panel.ActiveSelf);
        if (shown == null)
            return;
        var header = _Name.Transform.Parent!;
        var cards = WidgetBounds.Relative(header, shown.Transform);
        ShiftAlongX(_Name.Transform, cards.Min.X - WidgetBounds.Relative(header, _Name.Transform).Min.X);
        var clock = WidgetBounds.Relative(header, _Clock.Transform, includeInactive: true);
        ShiftAlongX(_Clock.Transform, cards.Max.X - clock.Max.X);
    }

    private static void ShiftAlongX(Transform node, float by) => node.LocalPosition += new Vector3(by, 0, 0);

    private void FillPanel(EventRewardMgr.PackageItemEventInfo package)
    {
        var timedOut = _TimeOutDic.ContainsKey(package.packageEventInfos.event_srl);
        _Slots.updatePurchaseButtons(package, timedOut);
        if (!timedOut)
            _Slots.SetPrice(package);
    }

    public static void UpdateBuyCount(int productId, int buyCount) =>
        PackageSoldOut.UpdateBuyCount(_infoList, productId, buyCount);

    public EventRewardMgr.PackageItemEventInfo? GetEventInfo(long eventSrl) =>
        _infoList.Find(package => package.packageEventInfos.event_srl == eventSrl);

    public void OnPurchase1() => Purchase(0);

    public void OnPurchase2() => Purchase(1);

    public void OnPurchase3() => Purchase(2);

    private void Purchase(int product)
    {
        if (GetEventInfo(_eventSrl) is { } package && _Purchase != null)
            _Purchase.PurchaseProduct(package, package.packageEventInfos.product_id[product], UpdateAfterPurchase);
    }

    public void UpdateAfterPurchase()
    {
        foreach (var purchase in EventRewardMgr.packageItemEventInfo.SelectMany(package => package.userPackageInfos))
            UpdateBuyCount(purchase.product_id, purchase.buy_count);
        _commonEventPopup.OrNull()?.SetEvent(_eventSrl);
    }

    private void updateLimitTime()
    {
        if (GetEventInfo(_eventSrl) is { } package)
            _Clock.Follow(package, isAllSoldOut(package), _Slots, _TimeOutDic);
    }

    protected override void OnFrame()
    {
        if (EventBannerKit.ClockDue(ref _updateElapsed, _eventSrl, TickSeconds))
            updateLimitTime();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PackageEventBanner();
        return Column(
                "PackageEventBanner",
                Row(
                        "Header",
                        Heading("Name", out view._Name).Width(400).Align(Pivot.Left),
                        Spacer(),
                        PackageLimitClock.Layout("TimeLimit", withBands: false).Out(out view._Clock)
                    )
                    .Size(CommonEventPopup.BannerWidth - 20, 56),
                PackageSlots
                    .Layout("Purchase", view, [nameof(OnPurchase1), nameof(OnPurchase2), nameof(OnPurchase3)])
                    .Out(out view._Slots)
            )
            .Gap(Theme.Gap)
            .Size(CommonEventPopup.BannerWidth, CommonEventPopup.BannerHeight)
            .With(view)
            .Build();
    }
}
