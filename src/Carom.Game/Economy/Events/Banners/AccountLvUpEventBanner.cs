/*
 * Fills the banner from the static event data in EventRewardMgr and keeps it in step with the
 * player's claims and purchase. initBanner finds the offer that sells the event's item, builds
 * both tracks, then sets the level texts and the button. A claim's reply ends in Refresh, which
 * updates the rows in place; a purchase's reply rebuilds the paid track and the button instead.
 * Because the rows and the button read that shared data, a reply has to be loaded into
 * EventRewardMgr before they are redrawn.
 */
using Track = Carom.Game.Economy.EventRewardMgr.AccountLvUpEventInfo.eRewardCategory;

namespace Carom.Game.Economy;

/// <summary>
/// The account level-up event in the event popup: a free and a paid track of rewards by account level, each list
/// scrolled to the first reward that can be taken, and the package whose purchase opens the paid track.
/// </summary>
public sealed partial class AccountLvUpEventBanner : CommonEventBanner
{
    public const string TemplatePath = "Prefabs/UI/Events/AccountLvUpEventBanner";
    public const string ArrowTemplate = "Prefabs/UI/Events/AccountLvUpEventArrow";
    /// <summary>
    /// Stands for "no such row" in InitRewardUI, where 0 is a valid index.
    /// </summary>
    public const int DEFAULT_IDX = -1;
    private const float SpringStrength = 13;

    private static readonly Color BoughtLabel = Theme.BoughtLabel;
    private static readonly Color ForSaleLabel = Theme.ForSaleLabel;

    public ScrollView draggablePanelFreeReward = null!;
    public Grid gridFreeReward = null!;
    public Grid gridFreeRewardBG = null!;
    public ScrollView draggablePanelPaidReward = null!;
    public Grid gridPaidReward = null!;
    public Grid gridPaidRewardBG = null!;
    public Label labelUserLevel = null!;
    public Label labelDeltaLevel = null!;
    public ImageButton purchaseBtn = null!;
    public Label labelPrice = null!;

    [Transient]
    public PackageItemEventPurchase? _Purchase;

    [Transient]
    public EventRewardMgr.PackageItemEventInfo.UserPackageItemInfo? userPackageItemInfo;

    [Transient]
    public GameDB.ItemShopProductInfo? itemShopProductInfo;

    /// <summary>
    /// Null until LoadProductInfo runs, and still null after it when no offer sells the event's
    /// item; OnClickPurchaseBtn then logs an error and buys nothing.
    /// </summary>
    [Transient]
    public EventRewardMgr.PackageItemEventInfo? packageItemEventInfo;

    private static EventRewardMgr.AccountLvUpEventInfo? Info => EventRewardMgr.accountLvUpEventInfo;

    public int _productId => itemShopProductInfo?.product_id ?? 0;

    /// <summary>
    /// Asks the event data each time, so the answer changes as soon as a reply has been loaded.
    /// </summary>
    public bool IsAlreadyPurchased => EventRewardMgr.AccountLvUpEventInfo.IsPaidTrackOpen;

    public override void initBanner(CommonEventPopup popup)
    {
        _commonEventPopup = popup;
        _Purchase = popup.Get<PackageItemEventPurchase>();
        Init();
    }

    public void Init()
    {
        if (Info is not { } info)
        {
            CommonTools.LogError("EventRewardMgr.accountLvUpEventInfo is Null.");
            return;
        }
        // Claims send this serial to the server, so it is set before any row with a receive button
        // exists.
        _eventSrl = info.eventSrl;
        // Has to come before InitEtcUI, whose button refresh returns early while
        // itemShopProductInfo is null.
        LoadProductInfo();
        InitRewardUI(draggablePanelFreeReward, gridFreeReward, gridFreeRewardBG, Track.Free);
        InitRewardUI(draggablePanelPaidReward, gridPaidReward, gridPaidRewardBG, Track.Paid);
        InitEtcUI();
    }

    public override void updateBanner(int eventSrl) => _eventSrl = eventSrl;

    public void LoadProductInfo()
    {
        packageItemEventInfo = GetLevelUpPackageItemEventInfo();
        itemShopProductInfo = GetLevelUpEventProductInfo();
        userPackageItemInfo = GetLevelUpUserPackageItemInfo();
    }

    /// <summary>Each package offer and product that sells the event's item, in the offers' order.</summary>
    private static IEnumerable<(
        EventRewardMgr.PackageItemEventInfo Package,
        GameDB.ItemShopProductInfo Product
    )> Matches() =>
        from package in EventRewardMgr.packageItemEventInfo
        from productId in package.packageEventInfos.product_id
        let product = GameDB.instance.GetItemShopProductInfo(productId)
        where product is not null && product.item_id == Info?.itemID
        select (package, product);

    /// <summary>
    /// With no match, FirstOrDefault gives a default tuple whose parts are both null, so this
    /// returns null rather than throwing. GetLevelUpEventProductInfo takes the same first match,
    /// which keeps package and product a pair.
    /// </summary>
    public EventRewardMgr.PackageItemEventInfo? GetLevelUpPackageItemEventInfo() => Matches().FirstOrDefault().Package;

    public GameDB.ItemShopProductInfo? GetLevelUpEventProductInfo() => Matches().FirstOrDefault().Product;

    /// <summary>
    /// Looks through all the matches, not just the first, so a purchase recorded under a later
    /// offer of the item is found too.
    /// </summary>
    public EventRewardMgr.PackageItemEventInfo.UserPackageItemInfo? GetLevelUpUserPackageItemInfo() =>
        Matches()
            .Select(match =>
                match.Package.userPackageInfos.FirstOrDefault(purchase =>
                    purchase.product_id == match.Product.product_id
                )
            )
            .FirstOrDefault(purchase => purchase is not null);

    /// <summary>
    /// Rebuilds one track from nothing, then springs its list to the row that matters most to the
    /// player. Without event data the reward list is empty and the track is left bare.
    /// </summary>
    public void InitRewardUI(ScrollView panel, Grid rows, Grid arrows, Track track)
    {
        // The loop ends only because DestroyNow takes the child away at once. The arrow count and
        // the layout below also rely on the old rows being gone.
        while (rows.Transform.ChildCount > 0)
            rows.Transform.GetChild(0).Owner.DestroyNow();
        var (claimable, untaken) = (DEFAULT_IDX, DEFAULT_IDX);
        var rowTemplate = Resources.Require<SceneObject>(AccountLvUpEventRewardItem.TemplatePath);
        var rewards = Info?.GetRewardInfoList(track) ?? [];
        foreach (var (t, reward) in rewards.Index())
        {
            var row = CommonTools.AddChild(rows.Owner, rowTemplate).Get<AccountLvUpEventRewardItem>()!;
            var taken = Info!.GetUserAccountLvUpInfo(reward.key);
            // CanGetReward reads the reward and the claim record that InitItem stores, so the row
            // is set up before it is asked.
            row.InitItem(this, reward, taken);
            if (claimable == DEFAULT_IDX && row.CanGetReward())
                claimable = t;
            if (untaken == DEFAULT_IDX && taken is null)
                untaken = t;
        }
        rows.Reposition();
        CommonTools.DestroyChildObj(arrows.Transform);
        var arrowTemplate = Resources.Require<SceneObject>(ArrowTemplate);
        // One arrow fewer than rows, as the last row leads nowhere: five rows get four arrows, and
        // one row or none gets no arrow.
        for (var i = 0; i < rows.Transform.ChildCount - 1; i++)
            CommonTools.AddChild(arrows.Owner, arrowTemplate);
        arrows.Reposition();
        // A closed paid track stays where it is: none of its rows can be claimed yet.
        if (track == Track.Paid && !IsAlreadyPurchased)
            return;
        // A claimable row wins over one merely untaken. With rewards at levels 5, 10 and 15, the
        // first taken and the player at level 7, nothing is claimable and the list goes to index
        // 1. When all are taken, both are DEFAULT_IDX and it stays put.
        var target = claimable != DEFAULT_IDX ? claimable : untaken;
        if (target == DEFAULT_IDX)
            return;
        var place = panel.Transform.LocalPosition;
        var clip = panel.Get<Panel>()!.ClipSize.Y;
        // The second term stops the list with its last row at the bottom edge. With cells of 104,
        // a clip of 400 and 10 rewards, row 8 would need 832 but gets 1040 - 400 = 640.
        var offset = Math.Min(target * rows.CellHeight, rows.CellHeight * rewards.Count - clip);
        SpringPanel.Begin(panel.Owner, place with { Y = place.Y + offset }, SpringStrength);
    }

    public void InitEtcUI()
    {
        var level = UserDB.instance.level;
        labelUserLevel.Text = Localization.LocalizeFormat("LEVEL_UP_EVENT_LEVEL", level);
        // Takes the first match in the dictionary's order, so the count relies on rewards standing
        // in rising level order. At level 12 with the next free reward at 15 the text says 3; past
        // the last reward it says 0.
        var next = Info?.dicRewardInfo.Values.FirstOrDefault(reward =>
            reward.rewardCategory == (int)Track.Free && reward.accountLevel > level
        );
        labelDeltaLevel.Text = Localization.LocalizeFormat(
            "LEVEL_UP_EVENT_NEXT",
            next is null ? 0 : next.accountLevel - level
        );
        RefreashPurchaseBtn();
    }

    public void RefreashPurchaseBtn()
    {
        if (itemShopProductInfo is not { } product)
            return;
        labelPrice.Text = product.GetPrice();
        purchaseBtn.IsEnabled = !IsAlreadyPurchased;
        // The collider is switched along with the button, and both come back if the track is not
        // open.
        purchaseBtn.Owner.Get<BoxCollider>().OrNull()?.Enabled = !IsAlreadyPurchased;
        if (purchaseBtn.Transform.Find("Label")?.Get<Label>() is { } label)
            label.Color = IsAlreadyPurchased ? BoughtLabel : ForSaleLabel;
    }

    /// <summary>
    /// Hands each existing row its current claim record without rebuilding the lists, so they keep
    /// their scroll positions after a claim.
    /// </summary>
    public void Refresh()
    {
        foreach (var row in Rows(gridFreeReward).Concat(Rows(gridPaidReward)))
            if (row.rewardInfo is { } reward)
                row.UpdateItem(Info?.GetUserAccountLvUpInfo(reward.key));
    }

    private static IEnumerable<AccountLvUpEventRewardItem> Rows(Grid grid) =>
        grid.Transform.Select(child => child.Get<AccountLvUpEventRewardItem>()).OfType<AccountLvUpEventRewardItem>();

    /// <summary>
    /// Looks up the purchase record again but keeps the package and product already found; unlike
    /// Refresh, it leaves the rows alone.
    /// </summary>
    public void Refreash()
    {
        userPackageItemInfo = GetLevelUpUserPackageItemInfo();
        RefreashPurchaseBtn();
    }
}
