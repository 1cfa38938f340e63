/*
 * Holds the popup's state, gathers the running events from EventRewardMgr and sorts them for
 * display. Init depends on its order: InitInfoList fills _infoList and dicEventType, InitBanner
 * and InitTitleItems build from them, InitEvent applies a requested choice, and RefreashTitleAlarm
 * sets the reward marks on the finished tabs. _infoList is static, so popup instances and InfoList
 * share it, while the type map, the banners and the selection belong to one instance.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The player's running popup events in one window: a tab for each, the chosen event's picture and the banner of its
/// kind, which holds that event's own controls.
/// </summary>
public sealed partial class CommonEventPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/CommonEventPopup";
    public const string OPEN_EVENT_SRL = "CommonEventPopupOpenEventSrl";
    public const string OPEN_EVENT_TYPE = "CommonEventPopupOpenEventType";
    private const string BannerFolder = "Prefabs/UI/Events/";
    private const string QuestBannerPrefix = BannerFolder + "QuestEventBanner_";
    /// <summary>
    /// Five tabs, each 212 wide with a gap of 8, fill the strip's 1100 units exactly, so dragging
    /// starts with the sixth.
    /// </summary>
    private const int DraggableFrom = 6;
    private const float BannerZ = -10;

    private static readonly List<EventRewardMgr.EventInfo> _infoList = [];

    /// <summary>
    /// Quest events have no entry here, since AddQuestBanner builds their path from
    /// QuestBannerPrefix and the quest's UI type.
    /// </summary>
    private static readonly Dictionary<EventRewardMgr.EventType, string> BannerTemplates = new()
    {
        [EventRewardMgr.EventType.PACKAGEITEM] = PackageEventBanner.TemplatePath,
        [EventRewardMgr.EventType.BURNING_AP] = BannerFolder + "BurningAPEventBanner",
        [EventRewardMgr.EventType.ACCOUNT_LV_UP] = BannerFolder + "AccountLvUpEventBanner",
        [EventRewardMgr.EventType.PROMOTION] = BannerFolder + "PromotionEventBanner",
        [EventRewardMgr.EventType.REFUND] = BannerFolder + "RefundEventBanner",
    };

    /// <summary>
    /// Layout assigns these four through its out parameters while it builds the template.
    /// </summary>
    public ScrollView _TitleDragPanel = null!;
    public Grid _TitleGrid = null!;
    public Picture _BannerImage = null!;
    public SceneObject _BannerList = null!;

    [Transient]
    private CloseEventDelegate? _onClose;

    [Transient]
    private long _eventSrl;

    [Transient]
    public Dictionary<int, EventRewardMgr.EventType> dicEventType = [];

    [Transient]
    public Dictionary<EventRewardMgr.EventType, SceneObject> dicBanner = [];

    [Transient]
    public Dictionary<EventRewardMgr.QuestEventInfo.QuestUiType, SceneObject> dicQuestBanner = [];

    public static IReadOnlyList<EventRewardMgr.EventInfo> InfoList => _infoList;

    public long SelectedEventSrl => _eventSrl;

    public void Init(CloseEventDelegate? onClose)
    {
        _onClose = onClose;
        _BannerImage.Texture = null;
        InitInfoList();
        InitBanner();
        InitTitleItems();
        InitEvent();
        RefreashTitleAlarm();
    }

    private void InitInfoList()
    {
        ReloadEventInfo();
        // Sorting has to follow the reload, because isAllSoldOut looks up each event's type in
        // dicEventType.
        _infoList.Sort(CompareForDisplay);
    }

    /// <summary>
    /// Leaves the list in the order of the blocks below, not in display order; only InitInfoList
    /// sorts it afterwards. Sources that are null add nothing, and a finished level-up event is
    /// left out.
    /// </summary>
    private void ReloadEventInfo()
    {
        _infoList.Clear();
        dicEventType.Clear();
        foreach (
            var package in EventRewardMgr.packageItemEventInfo.Where(package => package.packageEventInfos.use_popup)
        )
            AddEventInfo(package, EventRewardMgr.EventType.PACKAGEITEM);
        if (EventRewardMgr.burningAPEventInfo is { } burning)
            AddEventInfo(burning, EventRewardMgr.EventType.BURNING_AP);
        if (EventRewardMgr.accountLvUpEventInfo is { Finish: false } levelUp)
            AddEventInfo(levelUp, EventRewardMgr.EventType.ACCOUNT_LV_UP);
        if (EventRewardMgr.promotionEventInfo is { } promotion)
            AddEventInfo(promotion, EventRewardMgr.EventType.PROMOTION);
        if (EventRewardMgr.refundEventInfo is { } refund)
            AddEventInfo(refund, EventRewardMgr.EventType.REFUND);
        foreach (var quest in EventRewardMgr.questEventInfoDic?.Values.AsEnumerable() ?? [])
            AddEventInfo(quest, EventRewardMgr.EventType.QUEST);
    }

    private void AddEventInfo(EventRewardMgr.EventInfo info, EventRewardMgr.EventType type)
    {
        _infoList.Add(info);
        // When two events share a serial, _infoList holds both but the first type added stays, so
        // the load order decides and packages come before the rest.
        dicEventType.TryAdd(info.eventSrl, type);
    }

    /// <summary>What is sold out goes last; then the higher index, then the higher serial, comes first.</summary>
    private int CompareForDisplay(EventRewardMgr.EventInfo a, EventRewardMgr.EventInfo b)
    {
        var (soldA, soldB) = (isAllSoldOut(a), isAllSoldOut(b));
        if (soldA != soldB)
            return soldA ? 1 : -1;
        // Comparing b with a gives descending order: index 9 stands before index 5, and at equal
        // index serial 120 before 110. A sold-out package with index 20 still lands behind them,
        // as the check above has already decided.
        var byIndex = b.EventIndex.CompareTo(a.EventIndex);
        return byIndex != 0 ? byIndex : b.eventSrl.CompareTo(a.eventSrl);
    }

    /// <summary>
    /// Only packages can count as sold out; for other events this is false, so index and serial
    /// alone place them among the unsold.
    /// </summary>
    private bool isAllSoldOut(EventRewardMgr.EventInfo info) =>
        dicEventType.GetValueOrDefault(info.eventSrl) == EventRewardMgr.EventType.PACKAGEITEM
        && info is EventRewardMgr.PackageItemEventInfo package
        && PackageSoldOut.IsAllSoldOut(package);
}
