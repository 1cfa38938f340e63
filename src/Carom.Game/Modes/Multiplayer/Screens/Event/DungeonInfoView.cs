/*
 * Shows one of three panes for the chosen dungeon, or an empty pane when none is chosen. The
 * dungeon, the player mode and the game mode are read from the scene at each use, so the scene
 * must be updated before this view is refreshed. UpdateDungeonInfoView switches the panes and then
 * refreshes the centre, the top row and the bottom buttons in that order. The room list gets
 * RefreshBottomUI as a callback, so that its changes reach the join buttons.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The right side of the event-dungeon screen: the boss, the dungeon's details or the room list, under a row of the
/// title and the buttons of the panel, over the buttons that start it alone or together.
/// </summary>
public sealed class DungeonInfoView : Behaviour
{
    // Eleven characters cut "The Midnight Parade" to "The Midnig..." with half the row to spare: the row holds
    // twenty, and the title shrinks to its width past that.
    public const int titleLabelMaxChar = 20;

    public EventAdventDungeonScene eventAdventDungeonScene = null!;
    /// <summary>
    /// Kept while no dungeon is chosen, so the same pane comes back with the next choice.
    /// </summary>
    public ActiveView activeView = ActiveView.BossInfo;
    public DungeonBossInfoView dungeonBossInfoView = null!;
    public DungeonDetailInfoView dungeonDetailInfoView = null!;
    public DungeonRoomListView dungeonRoomListView = null!;
    public SceneObject topUI = null!;
    public SceneObject topButtons = null!;
    public Label titleLabel = null!;
    public SceneObject uiChangeBtn = null!;
    public Label uiChangeLabel = null!;
    public SceneObject roomRefreshBtn = null!;
    public SceneObject roomFilterBtn = null!;
    public SceneObject dungeonDetailInfoBtn = null!;
    public SceneObject feverInfoBtn = null!;
    public SceneObject tipBtn = null!;
    public SceneObject multiHeroPopularityBtn = null!;
    public SceneObject bottomUI = null!;
    public SceneObject singleModeBtns = null!;
    public ImageButton singleStartBtn = null!;
    public Label singleApLabel = null!;
    public Label singleStartWords = null!;
    public Sprite singleStartIcon = null!;
    public SceneObject multiModeBtns = null!;
    public ImageButton allDungeonQuickjoinBtn = null!;
    public ImageButton createRoomBtn = null!;
    public ImageButton quickJoinBtn = null!;
    public ImageButton joinRoomBtn = null!;
    public SceneObject emptyUI = null!;

    public enum ActiveView
    {
        /// <summary>
        /// The empty pane does not hang on this value: it shows when the scene has no dungeon.
        /// </summary>
        Empty = 0,
        BossInfo = 1,
        DungeonInfo = 2,
        RoomList = 3,
    }

    /// <summary>
    /// Null while nothing is chosen. UpdateDungeonInfoView tests this once and goes on to the
    /// refreshes if a dungeon is there.
    /// </summary>
    public UserDB.EventDungeonInfo? eventDungeonInfo => eventAdventDungeonScene.eventDungeonInfo;

    public EventAdventDungeonScene.PlayerMode playerMode => eventAdventDungeonScene.playerMode;

    public GameMode gameMode => eventAdventDungeonScene.gameMode;

    public void UpdateDungeonInfoView(ActiveView view)
    {
        activeView = view;
        UpdateDungeonInfoView();
    }

    /// <summary>
    /// The bottom buttons stay under all three panes, but the top row gives way to the details,
    /// which have a close button of their own.
    /// </summary>
    public void UpdateDungeonInfoView()
    {
        var shown = eventDungeonInfo is not null;
        dungeonBossInfoView.Owner.SetActive(shown && activeView == ActiveView.BossInfo);
        dungeonDetailInfoView.Owner.SetActive(shown && activeView == ActiveView.DungeonInfo);
        dungeonRoomListView.Owner.SetActive(shown && activeView == ActiveView.RoomList);
        topUI.SetActive(shown && activeView != ActiveView.DungeonInfo);
        bottomUI.SetActive(shown);
        emptyUI.SetActive(!shown);
        if (!shown)
        {
            ShowEmptyWords();
            // Must leave here: RefreshTopUI reads the dungeon's name without a null check.
            return;
        }
        // The centre goes before the bottom, because refreshing the room list may change the
        // selected room that RefreshBottomUI reads.
        RefreshCenterView();
        RefreshTopUI();
        RefreshBottomUI();
    }

    /// <summary>
    /// The empty pane asks for a choice only while the list beside it holds a dungeon: beside a mode with none open it
    /// asked the player to choose one on the left, where there was none.
    /// </summary>
    private void ShowEmptyWords()
    {
        var words = emptyUI.Get<Localize>()!;
        // Reads the list's own empty mark, which DungeonListView.RefreshList sets before it clears
        // the choice, so the words fit the list as it now stands.
        words.key = eventAdventDungeonScene.dungeonListView.empty.ActiveSelf
            ? "EVENT_DUNGEON_NONE_TO_CHOOSE"
            : "EVENT_DUNGEON_NONE_CHOSEN";
        words.Apply();
    }

    public void RefreshCenterView()
    {
        switch (activeView)
        {
            case ActiveView.BossInfo:
                dungeonBossInfoView.UpdateDungeonInfo(eventDungeonInfo);
                break;
            case ActiveView.DungeonInfo:
                dungeonDetailInfoView.UpdateDungeonInfo(eventDungeonInfo);
                break;
            case ActiveView.RoomList:
                // Set before the list is filled, so it is in place for any call the list makes
                // from then on.
                dungeonRoomListView.dungeonInfoViewRefresh = RefreshBottomUI;
                dungeonRoomListView.RefreshList(eventAdventDungeonScene.GetFilteredDungeonRoomList());
                break;
        }
    }

    /// <summary>
    /// Needs a chosen dungeon.
    /// </summary>
    public void RefreshTopUI()
    {
        titleLabel.Text = CommonHelper.StringAbbreviate(eventDungeonInfo!.displayName, titleLabelMaxChar);
        // Playing alone has no room list to switch to, so the switch goes, along with the
        // popularity and tip buttons. Together, they depend on the pane shown.
        if (playerMode == EventAdventDungeonScene.PlayerMode.Single)
            Hide(uiChangeBtn, multiHeroPopularityBtn, tipBtn);
        else
            RefreshMultiTop();
        roomRefreshBtn.SetActive(activeView == ActiveView.RoomList);
        roomFilterBtn.SetActive(activeView == ActiveView.RoomList);
        dungeonDetailInfoBtn.SetActive(activeView == ActiveView.BossInfo);
        RefreshFeverInfo();
        // Comes last, after RefreshFeverInfo too, since the calls above decide which buttons are
        // on and the row has to be laid out for those.
        topButtons.Get<HorizontalLayout>()!.Reposition();
    }

    public void RefreshFeverInfo()
    {
        // Fever events are looked up under the single mode: AdventMulti asks for AdventSingle, and
        // a mode without a pair here asks for itself.
        var mode = gameMode switch
        {
            GameMode.EventDungeonMulti => GameMode.EventDungeonSingle,
            GameMode.AdventMulti => GameMode.AdventSingle,
            var other => other,
        };
        // Updated in every pane, though the button shows over the boss alone.
        var active = feverInfoBtn.Get<FeverInfo>()!.UpdateInfo(UserDB.instance.feverEventInfoList, mode);
        feverInfoBtn.SetActive(active && activeView == ActiveView.BossInfo);
    }

    /// <summary>The button that starts a dungeon alone, with its words, the AP icon and the cost.</summary>
    internal static Node StartButton(
        Component target,
        string handler,
        out ImageButton button,
        out Label words,
        out Sprite icon,
        out Label cost
    ) =>
        Button(
                "SingleStartBtn",
                ButtonLook.Primary,
                ButtonLabel("Label", Text("ADVENT_DUNGEON_START")).Out(out words),
                Icon("Icon", out icon, "icon_ap", 28),
                Amount("AP", out cost).Width(48)
            )
            .OnClick(target, handler)
            .Out(out button);

    /// <summary>"Start", the AP icon and the cost, written after layout, as one run in the start button's middle.</summary>
    internal static void CentreStartWords(Label words, Sprite icon, Label cost) =>
        LinearArranger.CentreAlongX(ButtonContentGap, [words.Transform, icon.Transform, cost.Transform]);

    /// <summary>
    /// Can run on its own, as the room list's callback, so it copes with a missing dungeon by
    /// writing a cost of 0.
    /// </summary>
    public void RefreshBottomUI()
    {
        singleModeBtns.SetActive(playerMode == EventAdventDungeonScene.PlayerMode.Single);
        singleApLabel.Text = $"{eventDungeonInfo?.ap ?? 0}";
        // Must follow the new cost: "12" is wider than "5", so the run has to be centred again.
        CentreStartWords(singleStartWords, singleStartIcon, singleApLabel);
        multiModeBtns.SetActive(playerMode == EventAdventDungeonScene.PlayerMode.Multi);
        // Counts the rooms left by the filter, so a filter that lets none through turns quick join
        // off even if other rooms exist.
        quickJoinBtn.IsEnabled = eventAdventDungeonScene.GetFilteredDungeonRoomList().Count > 0;
        // Both are needed: a room still selected from an earlier look at the list does not enable
        // the button over another pane.
        joinRoomBtn.IsEnabled = activeView == ActiveView.RoomList && dungeonRoomListView.selectedRoomInfo is not null;
    }

    /// <summary>
    /// The switch button names the pane it leads to, not the one shown: the list offers the boss,
    /// and the boss offers the list.
    /// </summary>
    private void RefreshMultiTop()
    {
        switch (activeView)
        {
            case ActiveView.RoomList:
                uiChangeBtn.SetActive(true);
                uiChangeLabel.Text = Localization.Localize("EVNET_AD_DUNGEON_BOSS_BTN");
                Hide(multiHeroPopularityBtn, tipBtn);
                break;
            case ActiveView.DungeonInfo:
                Hide(uiChangeBtn, multiHeroPopularityBtn, tipBtn);
                break;
            case ActiveView.BossInfo:
                uiChangeBtn.SetActive(true);
                uiChangeLabel.Text = Localization.Localize("EVNET_AD_DUNGEON_ROOM_LIST_BTN");
                // Popularity and tips belong to advent dungeons played together; in
                // EventDungeonMulti both are off.
                multiHeroPopularityBtn.SetActive(gameMode == GameMode.AdventMulti);
                tipBtn.SetActive(gameMode == GameMode.AdventMulti);
                break;
        }
    }

    private static void Hide(params SceneObject[] buttons)
    {
        foreach (var button in buttons)
            button.SetActive(false);
    }
}
