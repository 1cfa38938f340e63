using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// Every offered dungeon on one screen, under three tabs (all, advents, events), open ones first; a card leads into
/// the dungeon screen of its family. It also carries the bonus events of the dungeons on show.
/// </summary>
public sealed partial class EventAdventDungeonList : Behaviour
{
    public const string SettingPopupKey = "EVENTDUNGEON_SETTINGPOPUP_OPEN";
    private const string ItemName = "EventAdventDungeonListItem";
    private const string ClosedItemName = "Lock_" + ItemName;
    private const float SettingDepth = -150;

    /// <summary>
    /// The modes whose bonus events raise the battles of the dungeons listed: those played together are raised by the
    /// events of the same dungeon alone.
    /// </summary>
    private static readonly GameMode[] FeverModes = [GameMode.AdventSingle, GameMode.EventDungeonSingle];

    // Departure: the mark stands at its full size, not at 0.85, as on every other screen: shrunk, the two lines of
    // its time ("종료까지" over "3일") were about 12 pixels high in a window 720 high, below reading size.
    private static readonly Vector3 FeverScale = Vector3.One;
    private static readonly Vector3 FeverPlace = new(-49, -154.8f, -10);

    public Picture bgTop = null!;
    public Picture bgCenter = null!;
    public Picture bgBottom = null!;
    public Grid[] gridDungeonList = new Grid[3];
    public SceneObject dungeonItemPrefab = null!;
    public SceneObject empty = null!;
    public FeverInfo feverInfo = null!;
    public bool bRecreate;
    public ADVENT_LIST_TYPE selectTab = ADVENT_LIST_TYPE.ALL;
    public bool bAdventFirstCreate;
    public bool bEventFirstCreate;

    /// <summary>The small cards of the event dungeons beside the tabs, whichever tab is on show.</summary>
    public Grid eventDungeonGrid = null!;
    public SceneObject eventDungeonItemPrefab = null!;

    /// <summary>Each tab scrolls its own grid.</summary>
    private ScrollView[] draggablePanels = new ScrollView[3];

    /// <summary>The tabs built before the offers last changed, rebuilt when they come on show again.</summary>
    private readonly bool[] staleTabs = new bool[3];

    public enum ADVENT_LIST_TYPE
    {
        ALL,
        ADVENT,
        ADVENT_EVENT,
    }

    /// <summary>The scroll bar of the tab on show.</summary>
    public ScrollBar? scroll => draggablePanels[(int)selectTab].verticalScrollBar;

    private static UserDB User => UserDB.instance;

    protected override void OnWake()
    {
        bRecreate = true;
        RefreshList();
        RefreshEventDungeons();
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        var bundles = AssetBundleManager.instance;
        foreach (
            var (picture, name) in (ReadOnlySpan<(Picture, string)>)
                [(bgTop, "multi_bg01"), (bgCenter, "mainmenu_0"), (bgBottom, "multi_bg02")]
        )
        {
            picture.Texture = bundles.LoadBackgroundImage(name);
            picture.Owner.SetActive(true);
        }
        OpenSettingPopup();
        // Departure: the fever mark asks for its events again at its end, besides on entry.
        feverInfo.AskAgainAtEnd(this, RequestFeverEventInfo);
        RequestFeverEventInfo();
        TutorialManager.TutorialStart();
        SceneMgr.instance.OnCompleteLoadScene(SceneNames.EventAdventDungeonList);
    }

    public void OnTabSelect(SceneObject tab)
    {
        switch (tab.Name)
        {
            case "Tab_All":
                selectTab = ADVENT_LIST_TYPE.ALL;
                break;
            case "Tab_Advent":
                selectTab = ADVENT_LIST_TYPE.ADVENT;
                if (!bAdventFirstCreate)
                    bRecreate = bAdventFirstCreate = true;
                break;
            case "Tab_AdventEvent":
                selectTab = ADVENT_LIST_TYPE.ADVENT_EVENT;
                if (!bEventFirstCreate)
                    bRecreate = bEventFirstCreate = true;
                break;
        }
        // Only the tab on show is rebuilt when an offer ends: another tab built before kept the ended dungeon's card,
        // with its time run out and still leading into a dungeon no longer offered.
        if (staleTabs[(int)selectTab])
            bRecreate = true;
        RefreshList();
        UpdateFeverEventInfo();
    }

    /// <summary>Drops the ended dungeons and rebuilds the tab on show when it must; also each card's end of offer.</summary>
    public void RefreshList()
    {
        CheckTimeOut();
        if (GetAdtiveDungeonCount() == 0)
        {
            empty.SetActive(true);
            return;
        }
        empty.SetActive(false);
        if (!bRecreate)
            return;

        var grid = gridDungeonList[(int)selectTab];
        DungeonCards.Discard(
            grid.GetAllInChildren<EventAdventDungeonListItem>(includeInactive: true).Select(card => card.Owner)
        );
        List<SceneObject> closed = [];
        var index = 0;
        foreach (var dungeon in User.GetEventDungeonListOrderByDP().Where(IsOnTab))
        {
            var card = CommonTools.AddChild(grid.Owner, dungeonItemPrefab);
            if (card.Get<EventAdventDungeonListItem>() is not { } item)
            {
                card.Destroy();
                continue;
            }
            var isClosed = item.UpdateGridItem(null, dungeon, RefreshList, index++);
            card.Name = (isClosed ? ClosedItemName : ItemName) + $"{dungeon.event_srl:D5}";
            if (isClosed)
                closed.Add(card);
            else
                InitTransform(card.Transform);
        }
        foreach (var card in closed)
        {
            card.Transform.SiblingIndex = int.MaxValue;
            InitTransform(card.Transform);
        }
        staleTabs[(int)selectTab] = false;
        grid.Sorted = false;
        grid.Reposition();
        var panel = draggablePanels[(int)selectTab];
        panel.InvalidateBounds();
        panel.ResetPosition();
        scroll.OrNull()?.Value = 0;
        bRecreate = false;
    }

    /// <summary>Rebuilds the small cards of the event dungeons on offer; a card whose offer ends calls it again.</summary>
    public void RefreshEventDungeons()
    {
        CheckTimeOut();
        DungeonCards.Discard(
            eventDungeonGrid.GetAllInChildren<EventDungeonGridItem>(includeInactive: true).Select(card => card.Owner)
        );
        foreach (var dungeon in User.GetEventDungeonListOrderByDP().Where(dungeon => dungeon.isEventType))
        {
            var card = CommonTools.AddChild(eventDungeonGrid.Owner, eventDungeonItemPrefab);
            card.Name = $"{nameof(EventDungeonGridItem)}{dungeon.event_srl:D5}";
            InitTransform(card.Transform);
            card.Get<EventDungeonGridItem>()!.UpdateGridItem(dungeon, RefreshEventDungeons);
        }
        eventDungeonGrid.Reposition();
    }

    public void CheckTimeOut()
    {
        if (DungeonClock.DropEndedAndAskAgain(OnOffersAgain))
            OffersChanged();
    }

    private void OffersChanged()
    {
        bRecreate = true;
        Array.Fill(staleTabs, true);
    }

    /// <summary>The server's offers of now, fetched again after some ended while the list was open.</summary>
    private void OnOffersAgain()
    {
        if (this == null)
            return;
        OffersChanged();
        RefreshList();
        RefreshEventDungeons();
    }

    /// <summary>The dungeons of the tab on show whose offer runs now.</summary>
    public int GetAdtiveDungeonCount()
    {
        var now = TimeTool.ServerNow;
        return User.GetEventDungeonListOrderByDP().Count(dungeon => IsOnTab(dungeon) && dungeon.RunsAt(now));
    }

    public static void InitTransform(Transform transform) => transform.ResetLocalPlace();

    /// <summary>Opens the settings once when the screen that sent the player here asked for them.</summary>
    public void OpenSettingPopup()
    {
        var session = MemPlayerPrefs.instance;
        if (session.GetInt(SettingPopupKey) != 1)
            return;
        session.SetInt(SettingPopupKey, 0);
        var window = Setting.Open();
        window.SetCloseDelegate(OnCloseResult);
        if (
            SceneMgr.CurrentLevelName
            is SceneNames.EventAdventDungeon
                or SceneNames.AdventSelect
                or SceneNames.AdventInfo
        )
            CommonTools.SetLocalPosZ(window.Owner, SettingDepth);
    }

    public void OnCloseResult() { }

    /// <remarks>
    /// Departure: asks for the events of the dungeons' own modes, one request for each, in place of the campaign's:
    /// the campaign's events raise none of these battles, and its mark promised a bonus that no result here paid.
    /// </remarks>
    private void RequestFeverEventInfo()
    {
        foreach (var mode in FeverModes)
            StartRoutine(
                NetworkManager.instance.RequestGetFeverEventInfo(
                    User.gsn,
                    (int)mode,
                    (result, error) => OnReceiveFeverEventInfo(mode, result, error)
                )
            );
    }

    /// <remarks>
    /// Departure: the reply replaces only the events of the mode asked for. Clearing the whole list dropped the other
    /// modes' events of the lobby's refresh, and the dungeon screen that a card leads to lost its own mark until the
    /// next refresh.
    /// </remarks>
    public void OnReceiveFeverEventInfo(GameMode asked, JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error) || this == null)
            return;
        User.feverEventInfoList.RemoveAll(fever => fever.gameMode == asked);
        User.feverEventInfoList.AddRange(result.Sections("EVENT_LIST").Select(entry => new FeverInfo.EventInfo(entry)));
        UpdateFeverEventInfo();
    }

    public void UpdateFeverEventInfo()
    {
        if (feverInfo == null)
            return;
        // Departure: the panel shows only while an event of the list runs. Shown for any event listed, a reply that
        // still held the run just ended put the panel back with a time that no longer counted.
        (feverInfo.Transform.LocalScale, feverInfo.Transform.LocalPosition) = (FeverScale, FeverPlace);
        feverInfo.Show(User.feverEventInfoList, FeverModeOnShow());
    }

    /// <summary>
    /// The mode whose events raise the dungeons of the tab on show. All of them: the event dungeons' first, as the
    /// mark stands under their column, and the advents' while the event dungeons have none.
    /// </summary>
    private GameMode FeverModeOnShow() =>
        selectTab switch
        {
            ADVENT_LIST_TYPE.ADVENT => GameMode.AdventSingle,
            ADVENT_LIST_TYPE.ADVENT_EVENT => GameMode.EventDungeonSingle,
            _ => FeverInfo.IsRunning(User.feverEventInfoList, GameMode.EventDungeonSingle, FeverInfo.Event_Fever)
                ? GameMode.EventDungeonSingle
                : GameMode.AdventSingle,
        };

    private bool IsOnTab(UserDB.EventDungeonInfo dungeon) =>
        selectTab switch
        {
            ADVENT_LIST_TYPE.ADVENT => dungeon.isAdventType,
            ADVENT_LIST_TYPE.ADVENT_EVENT => dungeon.isEventType,
            _ => true,
        };
}
