/*
 * Runs the screen of one advent dungeon, from loading the chosen offer to starting its battle.
 * OnStarted loads the offer and its database record, fills the panels and starts a routine that
 * each second refreshes the countdowns and checks whether the offer has ended. Single play goes
 * from OnClickSingleStart through the unit-select popup to SingleBattleStart, then the request and
 * its result. The boss and dungeon panels read eventDungeonInfo from here, and session keys carry
 * the chosen dungeon from scene to scene.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The screen of one advent dungeon: the boss above, the dungeon below, and the roads in: alone, or through a room
/// for the dungeons that are played together.
/// </summary>
public sealed partial class AdventInfoScene : Behaviour, IMatchingScreen
{
    public const string SelectedBaseKey = StageMap.StageKey;
    public const string SelectedRegionKey = StageMap.RegionKey;

    public AdventBossInfoView adventBossInfoView = null!;
    public AdventDungeonInfoView adventDungeonInfoView = null!;
    public AdventMultiRoomInfoView adventMultiRoomInfoView = null!;
    public MatchingController matchingController = null!;
    public ButtonMessage backButtonMessage = null!;
    /// <summary>
    /// Null until Load finds the offer; OnOffersAgain replaces it when the same serial gets a later
    /// window.
    /// </summary>
    public UserDB.EventDungeonInfo? eventDungeonInfo;
    public GameDB.GameAdventDungeonInfo? adventDungeonInfo;
    public SceneObject tipPopupRoot = null!;
    public RoomFilterAccessType roomFilterAccessType = RoomFilterAccessType.ALL;
    public RoomFilterPlayerCount roomFilterPlayerCount = RoomFilterPlayerCount.ALL;

    private SceneObject dungeonPanel = null!;

    /// <summary>Whether the offers are being asked for again, the one on show having ended.</summary>
    private bool lookingAgain;

    public enum RoomFilterAccessType
    {
        ALL = 1,
        PUBLIC = 2,
        PRIVATE = 3,
    }

    public enum RoomFilterPlayerCount
    {
        NONE = -1,
        ALL = 1,
        Player_2 = 2,
        Player_3 = 3,
    }

    /// <summary>
    /// Kept in the shared UserDB and not on the screen, so setting it changes the mode for whatever
    /// else reads selectGameMode.
    /// </summary>
    public GameMode gameMode
    {
        get => User.selectGameMode;
        set => User.selectGameMode = value;
    }

    /// <summary>
    /// Written out explicitly because a public field cannot implement an interface property.
    /// </summary>
    UserDB.EventDungeonInfo? IMatchingScreen.eventDungeonInfo => eventDungeonInfo;

    int IMatchingScreen.roomFilterPlayerCount => (int)roomFilterPlayerCount;

    public bool IsMultiMode => eventDungeonInfo?.isMultiType is true;

    private static UserDB User => UserDB.instance;
    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        SceneMgr.instance.OnCompleteLoadScene(SceneNames.AdventInfo);
        // On false, Load has already put up the message that leads back to the list, so the panels
        // stay unfilled and no ticking starts.
        if (!Load())
            return;
        // A dungeon of both types opens as single, and one of neither type leaves the mode as it
        // was.
        if (eventDungeonInfo!.isSingleType)
            gameMode = GameMode.AdventSingle;
        else if (eventDungeonInfo.isMultiType)
            gameMode = GameMode.AdventMulti;
        background.Texture = AssetBundleManager.instance.LoadBackgroundImage(
            EventAdventDungeonScene.GetBGImageName(eventDungeonInfo.banner_preset_bg_name)
        );
        adventBossInfoView.Init();
        adventDungeonInfoView.Init();
        adventMultiRoomInfoView.Init();
        SetActiveDungeonInfo();
        DungeonEntry.OfferGradeReward(OnOpenGiftBox);
        StartRoutine(Ticking());
        ConnectedSocket.UniqueInstance.CloseMultiServer();
        TutorialManager.TutorialStart();
    }

    /// <summary>
    /// Writes the key that Load reads, so the screen opens on this dungeon when it is next loaded.
    /// </summary>
    public void SetLastPlayedGameInfo(long _eventSrl) => Session.SetInt64(AdventSelectScene.LastSerialKey, _eventSrl);

    /// <summary>
    /// Also the back button's action while the room list is open: the first press closes the list,
    /// and the button then returns to "Back".
    /// </summary>
    public void SetActiveDungeonInfo()
    {
        ChangeBackButtonFunction(null, "Back");
        dungeonPanel.SetActive(true);
        adventMultiRoomInfoView.Owner.SetActive(false);
    }

    public void ChangeBackButtonFunction(SceneObject? target, string functionName) =>
        (backButtonMessage.Target, backButtonMessage.FunctionName) = (target, functionName);

    public bool OnCheckPlayable(bool isGuestUser) => OnCheckPlayable(eventDungeonInfo, isGuestUser, false);

    /// <summary>Whether the player may enter the dungeon now; remembers its stage and serial for the battle when so.</summary>
    public bool OnCheckPlayable(UserDB.EventDungeonInfo? info, bool isGuestUser, bool ignoreErrorPopup)
    {
        if (info is null)
            return false;
        // In a dungeon played together the guest pays nothing and the host pays ap_multi;
        // otherwise the price is ap.
        var cost = IsMultiMode ? (isGuestUser ? 0 : info.ap_multi) : info.ap;
        var refusal = DungeonEntry.Refusal(info);
        if (refusal is not null)
        {
            // The flag silences just this message; it is not passed on to the InvadeHelper check
            // below.
            if (!ignoreErrorPopup)
                CommonTools.MessageBox(refusal);
            return false;
        }
        if (!InvadeHelper.IsInvadableState(cost, 3, 3, GameMode.Init))
            return false;
        // Stored once both checks have passed, so a refused entry leaves the earlier choice in
        // place.
        Session.SetInt(SelectedBaseKey, info.base_id);
        Session.SetInt64(UserDB.ChosenEventDungeonKey, info.event_srl);
        return true;
    }

    public void OnClickSingleStart()
    {
        if (!OnCheckPlayable(isGuestUser: false) || eventDungeonInfo is not { } dungeon)
            return;
        gameMode = GameMode.AdventSingle;
        Session.SetInt(SelectedRegionKey, dungeon.base_id);
        InfinityTowerUnitSelect.Show(Owner, dungeon.event_srl, dungeon.base_id, GameMode.AdventSingle);
    }

    /// <summary>Sent by the unit-select popup once the team is confirmed.</summary>
    public void OnStartButtonClick(int selectedBaseID) => SingleBattleStart();

    public void SingleBattleStart()
    {
        if (eventDungeonInfo is not { } dungeon)
            return;
        // Tests the confirmed team against the map's feature before anything is locked or sent; a
        // refusal shows the feature's text above the request to check the party.
        if (!User.CheckStartFeature(dungeon.base_id, 0, gameMode))
        {
            var feature = GameDB.instance.GetMapFeatureInfo(dungeon.map_feature)?.desc ?? "";
            CommonTools.MessageBox(feature + "\n" + Localization.Localize("CHECK_TROOP_PARTY"));
            return;
        }
        // Taken before the request goes out and released by OnStartEventDungeonResult.
        ConnectedSocket.UniqueInstance.ActiveNetworkLock();
        SetLastPlayedGameInfo(dungeon.event_srl);
        StartRoutine(
            NetworkManager.instance.RequestStartAdventDungeon(
                0,
                0,
                dungeon.event_srl,
                dungeon.base_id,
                0,
                (int)GameMode.AdventSingle,
                0,
                OnStartEventDungeonResult
            )
        );
    }

    public void OnStartEventDungeonResult(JsonObject result, string? error)
    {
        // Released ahead of the error check, since a failed start returns just below and would
        // otherwise leave the lock on.
        ConnectedSocket.UniqueInstance.InactiveNetworkLock();
        if (!string.IsNullOrEmpty(error))
            return;
        // The reply's AP and drop box are stored before the battle scene is loaded.
        NetworkCommonHandler.instance.OnAPInfoResult(result.Section("USER_AP_INFO"));
        Session.DeleteKey("RentalFriendInfo");
        User.LoadDropBoxInBattle(result);
        DungeonEntry.SendSinglePlayEvent();
        SceneMgr.instance.LoadBattleScene(GameMode.AdventSingle);
    }

    public void OnClickTipButton()
    {
        if (eventDungeonInfo is not null)
            AdventTipPopup.Show(tipPopupRoot, eventDungeonInfo);
    }

    public void OnClickHeroPopularity() =>
        HeroPopularityPopup.Show((int)GameMode.AdventSingle, adventDungeonInfo?.id ?? -1);

    public void OnOpenGiftBox(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.GiftBox, push: true);
    }

    /// <summary>
    /// A missing key reads as -1. Each failure shows its own message and returns false; on true,
    /// both eventDungeonInfo and adventDungeonInfo are set.
    /// </summary>
    private bool Load()
    {
        var serial = Session.GetInt64(AdventSelectScene.LastSerialKey, -1);
        eventDungeonInfo = User.GetEventDungeon(serial);
        if (eventDungeonInfo is null)
        {
            CommonTools.LogError("[EventDungeonInfo is null.");
            ReturnToList("ADVENT_INFO_SCENE_EVENT_INFO_NOTFOUND");
            return false;
        }
        adventDungeonInfo = GameDB.instance.adventDungeonInfo.GetAdventInfo(eventDungeonInfo.base_id);
        if (adventDungeonInfo is null)
        {
            CommonTools.LogError(
                $"[AdventInfoScene] Init Error. adventDungeonInfo is null. base_id : {eventDungeonInfo.base_id}"
            );
            ReturnToList("ADVENT_INFO_SCENE_ADVENT_INFO_NOTFOUND");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The callback ignores which answer was given, so closing the message leads to the list either
    /// way.
    /// </summary>
    private static void ReturnToList(string key) =>
        CommonTools.MessageBox(
            Localization.Localize(key),
            _ => SceneMgr.instance.LoadLevel(SceneNames.AdventSelect, push: false, clearStack: true)
        );

    /// <summary>
    /// Departure: once the offer on show has ended, the offers are asked for again and the screen takes the same
    /// dungeon's next window, or goes back to the list when it has gone; it counted "00:00:00" for good, start offered.
    /// </summary>
    private void LookAgainOnceEnded(UserDB.EventDungeonInfo dungeon)
    {
        // An offer whose enddate equals the server's time counts as ended. The flag keeps the
        // ticking from asking again each second while an answer is awaited.
        if (lookingAgain || dungeon.enddate > TimeTool.ServerNow)
            return;
        lookingAgain = true;
        // Dropped already, by a list or a refreshed reply, it is looked for among the offers as they stand.
        if (!DungeonClock.DropEndedAndAskAgain(OnOffersAgain))
            OnOffersAgain();
    }

    private void OnOffersAgain()
    {
        // The answer may arrive after the screen has gone, hence the test of this.
        if (this == null || eventDungeonInfo is not { } ended)
            return;
        // The same serial must be on offer again with an end still ahead; finding the ended window
        // once more counts as gone.
        if (User.GetEventDungeon(ended.event_srl) is not { } next || next.enddate <= TimeTool.ServerNow)
        {
            // The screen stays looking until the player has read why and it has gone.
            ReturnToList("ADVENT_INFO_SCENE_EVENT_INFO_NOTFOUND");
            return;
        }
        // The panels are not filled again; the countdown picks up the new window because it reads
        // this field.
        eventDungeonInfo = next;
        lookingAgain = false;
    }

    /// <summary>
    /// The field is read afresh on each pass, so a replaced offer is followed without restarting
    /// the routine. The look for a new window comes first: when OnOffersAgain runs at once, the
    /// countdowns below already show the new offer.
    /// </summary>
    private IEnumerator Ticking()
    {
        while (true)
        {
            if (eventDungeonInfo is { } dungeon)
            {
                LookAgainOnceEnded(dungeon);
                adventDungeonInfoView.UpdateRemainTime();
                adventMultiRoomInfoView.UpdateRemainTime();
            }
            yield return WaitFor.Seconds(1);
        }
    }
}
