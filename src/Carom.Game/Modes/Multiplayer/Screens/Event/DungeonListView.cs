/*
 * Fills the grid with a card for each dungeon of the scene's game mode and tells the scene which
 * one is chosen. RefreshList does the work: it drops ended dungeons, shows the empty mark if none
 * is running, and otherwise rebuilds the cards when bRecreate asks for it. The choice after a
 * rebuild waits for the frame's end, and the choices counter cancels it if another was made
 * meanwhile. Switching between alone and together changes the game mode first, then rebuilds.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The dungeons of the event-dungeon screen's mode, open ones first in display order, with the two boxes that switch
/// between playing alone and together; it picks the last one played, else the first open one.
/// </summary>
public sealed class DungeonListView : Behaviour
{
    private const string ClosedPrefix = "Lock_";
    private const float SpringStrength = 5;

    public EventAdventDungeonScene eventAdventDungeonScene = null!;
    public CheckBox singleMode = null!;
    public CheckBox multiMode = null!;
    public ScrollView draggablePanel = null!;
    public Grid gridDungeon = null!;
    public SceneObject dungeonPrefab = null!;
    public SceneObject empty = null!;
    /// <summary>
    /// Asks the next RefreshList to rebuild the cards; without it a refresh keeps them. An empty
    /// list returns before the flag is lowered, so the request waits until a dungeon runs.
    /// </summary>
    public bool bRecreate;

    /// <summary>Counts the choices made, so that one put off to the frame's end gives way to any made meanwhile.</summary>
    [Transient]
    private int choices;

    /// <summary>
    /// Stored in the scene, so DungeonInfoView sees a change made here.
    /// </summary>
    public GameMode gameMode
    {
        get => eventAdventDungeonScene.gameMode;
        set => eventAdventDungeonScene.gameMode = value;
    }

    public EventAdventDungeonScene.PlayerMode playerMode => eventAdventDungeonScene.playerMode;

    public UserDB.EventDungeonInfo? selectedEventDungeonInfo => eventAdventDungeonScene.eventDungeonInfo;

    private static UserDB User => UserDB.instance;

    public void Init()
    {
        bRecreate = true;
        UpdatePlayerModeCheckBox();
        RefreshList();
    }

    public void UpdatePlayerModeCheckBox()
    {
        var single = playerMode == EventAdventDungeonScene.PlayerMode.Single;
        singleMode.SetSilently(single);
        multiMode.SetSilently(!single);
    }

    public void RefreshList()
    {
        // Goes first, because it may drop dungeons from the count below and ask for a rebuild.
        CheckTimeOut();
        if (GetActiveDungeonCount() == 0)
        {
            ClearDungeon();
            empty.SetActive(true);
            SelectDungeon(null, false);
            return;
        }
        empty.SetActive(false);
        if (!bRecreate)
            return;

        ClearDungeon();
        // This is -1 when no last played dungeon fits the mode; then the first open one is taken.
        var preferred = GetLastPlayedDungeonEventSrl();
        UserDB.EventDungeonInfo? choice = null,
            fallback = null;
        List<SceneObject> closed = [];
        var index = 0;
        foreach (
            var dungeon in User.GetEventDungeonListOrderByDP().Where(dungeon => CheckActiveDungeon(dungeon.dungeonType))
        )
        {
            var card = CommonTools.AddChild(gridDungeon.Owner, dungeonPrefab);
            if (card.Get<EventAdventDungeonListItem>() is not { } item)
            {
                card.Destroy();
                continue;
            }
            // The index counts closed cards too, so it follows display order and not the final
            // place in the grid. The card gets RefreshList as a callback.
            var isClosed = item.UpdateGridItem(this, dungeon, RefreshList, index++);
            // With priority 12 and serial 345 an open card is
            // DungeonListItem__DP_00012__SRL_00345. The zeros make names sort as text in number
            // order up to 99999.
            card.Name =
                (isClosed ? ClosedPrefix : "")
                + $"DungeonListItem__DP_{dungeon.display_priority:D5}__SRL_{dungeon.event_srl:D5}";
            // A closed dungeon can't be chosen, even if played last. With A open, B closed and C
            // open, the cards end as A, C, B; C is chosen if it was played last, else A.
            if (isClosed)
            {
                closed.Add(card);
                continue;
            }
            InitTransform(card.Transform);
            fallback ??= dungeon;
            if (dungeon.event_srl == preferred)
                choice = dungeon;
        }
        foreach (var card in closed)
        {
            // Each closed card goes to the end in turn, so they keep their display order among
            // themselves.
            card.Transform.SiblingIndex = int.MaxValue;
            InitTransform(card.Transform);
        }
        // The cards are placed before the scroll bounds are dropped and the panel goes back to its
        // start, as both depend on where the cards stand.
        gridDungeon.Reposition();
        draggablePanel.InvalidateBounds();
        draggablePanel.ResetPosition();
        bRecreate = false;
        if ((choice ?? fallback) is { } chosen)
            StartRoutine(SelectDungeonCo(chosen, true));
        else
            SelectDungeon(null, false);
    }

    /// <remarks>The choice is counted as the routine is made, before its first step runs.</remarks>
    public IEnumerator SelectDungeonCo(UserDB.EventDungeonInfo info, bool move) =>
        SelectAtFrameEnd(info, move, ++choices);

    private IEnumerator SelectAtFrameEnd(UserDB.EventDungeonInfo info, bool move, int choice)
    {
        // Held from the routine's first step until it ends, whether or not the choice still
        // counts.
        using var hold = CommonTools.HoldInput();
        // A routine made as choice 4 selects if the counter is still 4 afterwards; a direct
        // SelectDungeon meanwhile makes it 5, and the routine ends without selecting.
        yield return WaitFor.EndOfFrame;
        // Departure: a list rebuilt in the same frame, in another mode (the challenge menu's shortcut turns the screen
        // to its mode after it opened in the last one), or a tap on a card, has chosen since; this choice is stale.
        if (choice == choices)
            SelectDungeon(info, move);
    }

    public void SelectDungeon(UserDB.EventDungeonInfo? info, bool move)
    {
        // Counted here as well, so a direct choice outdates one that is still waiting.
        choices++;
        // The scene is told before the marks are refreshed, since selectedEventDungeonInfo reads
        // from it.
        eventAdventDungeonScene.SetEventDungeonInfo(info);
        var items = gridDungeon.GetAllInChildren<EventAdventDungeonListItem>();
        items.ForEach(item => item.RefreshSelectionMark());
        if (!move || info is null)
            return;
        // Matched by serial, so a newly fetched object for the same dungeon still finds its card.
        var index = items.FindIndex(item => item.info?.event_srl == info.event_srl);
        if (index < 0)
            return;
        // The shift is added to the panel's present place, so it suits a list just reset, as after
        // a rebuild. Card 3 with cells 100 high moves the panel by 300, which takes one card to a
        // row.
        var place = draggablePanel.Transform.LocalPosition;
        SpringPanel.Begin(
            draggablePanel.Owner,
            place + new Vector3(0, index * gridDungeon.CellHeight, 0),
            SpringStrength
        );
    }

    /// <summary>
    /// Ignores the box that loses its tick and a tap on the mode already in use, so neither
    /// rebuilds the list.
    /// </summary>
    public void OnClickSingleMode(bool check)
    {
        if (check && playerMode != EventAdventDungeonScene.PlayerMode.Single)
            OnPlayerModeChanged(EventAdventDungeonScene.PlayerMode.Single);
    }

    public void OnClickMultiMode(bool check)
    {
        if (check && playerMode != EventAdventDungeonScene.PlayerMode.Multi)
            OnPlayerModeChanged(EventAdventDungeonScene.PlayerMode.Multi);
    }

    public void OnPlayerModeChanged(EventAdventDungeonScene.PlayerMode mode)
    {
        // Must precede RefreshList, which picks dungeons by the game mode.
        UpdateGameMode(mode);
        bRecreate = true;
        RefreshList();
    }

    /// <summary>
    /// Keeps the kind of dungeon and changes the company: AdventSingle with Multi becomes
    /// AdventMulti.
    /// </summary>
    public void UpdateGameMode(EventAdventDungeonScene.PlayerMode mode)
    {
        var single = mode == EventAdventDungeonScene.PlayerMode.Single;
        switch (gameMode)
        {
            case GameMode.EventDungeonSingle or GameMode.EventDungeonMulti:
                gameMode = single ? GameMode.EventDungeonSingle : GameMode.EventDungeonMulti;
                break;
            case GameMode.AdventSingle or GameMode.AdventMulti:
                gameMode = single ? GameMode.AdventSingle : GameMode.AdventMulti;
                break;
            default:
                CommonTools.LogError($"gameMode {gameMode} is undefined.");
                // Leaves before the last mode is stored, so an unknown mode is not remembered
                // here.
                return;
        }
        eventAdventDungeonScene.SetLastSelectedGameMode();
    }

    public void CheckTimeOut()
    {
        // Dropped dungeons leave stale cards, hence the rebuild; OnOffersAgain runs when the new
        // offers arrive.
        if (DungeonClock.DropEndedAndAskAgain(OnOffersAgain))
            bRecreate = true;
    }

    /// <summary>The server's offers of now, fetched again after some ended while the list was open.</summary>
    private void OnOffersAgain()
    {
        // The answer may arrive after the view is gone, when there is no list left to refresh.
        if (this == null)
            return;
        bRecreate = true;
        RefreshList();
    }

    /// <summary>
    /// Counts dungeons of the mode that run at one shared moment. RefreshList lists by kind alone,
    /// so those not running can still have cards as long as one is.
    /// </summary>
    public int GetActiveDungeonCount()
    {
        var now = TimeTool.ServerNow;
        return User.eventdungeonList.Count(dungeon => CheckActiveDungeon(dungeon.dungeonType) && dungeon.RunsAt(now));
    }

    /// <summary>
    /// Takes hidden cards too, and gathers them in a list before any is cleared, so the clearing
    /// doesn't disturb the search.
    /// </summary>
    public void ClearDungeon() =>
        DungeonCards.Clear(
            [
                .. gridDungeon
                    .GetAllInChildren<EventAdventDungeonListItem>(includeInactive: true)
                    .Select(item => item.Owner),
            ],
            draggablePanel
        );

    public static void InitTransform(Transform transform) => transform.ResetLocalPlace();

    /// <summary>
    /// The stored mode must equal the present one: a dungeon last played in AdventMulti gives -1 in
    /// AdventSingle.
    /// </summary>
    public long GetLastPlayedDungeonEventSrl()
    {
        var session = MemPlayerPrefs.instance;
        var serial = session.GetInt64(EventAdventDungeonScene.MPP_EADS.EADS_LastEventSrl.ToString(), -1);
        return
            session.GetInt(EventAdventDungeonScene.MPP_EADS.EADS_LastGameMode.ToString(), -1) == (int)gameMode
            && IsValidEventSrl(serial)
            ? serial
            : -1;
    }

    /// <summary>
    /// Checks presence and kind, not the time; a closed dungeon passes here but is passed over in
    /// RefreshList.
    /// </summary>
    public bool IsValidEventSrl(long serial) =>
        User.eventdungeonList.Exists(dungeon => dungeon.event_srl == serial && CheckActiveDungeon(dungeon.dungeonType));

    /// <summary>
    /// These are the four modes that UpdateGameMode can switch between.
    /// </summary>
    public static bool IsValidGameMode(GameMode mode) =>
        mode
            is GameMode.EventDungeonSingle
                or GameMode.EventDungeonMulti
                or GameMode.AdventSingle
                or GameMode.AdventMulti;

    /// <summary>Whether a kind of dungeon belongs to the screen's mode.</summary>
    public bool CheckActiveDungeon(int dungeonType) =>
        (dungeonType, gameMode)
            is
                (0, GameMode.EventDungeonSingle)
                or
                (3, GameMode.EventDungeonMulti)
                or
                (1, GameMode.AdventSingle)
                or
                (2, GameMode.AdventMulti);
}
