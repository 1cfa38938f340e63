/*
 * Holds the screen's mode and selected dungeon, and takes a lone player from the choice into
 * battle. OnStarted runs InitScene, which settles the mode before the list is filled;
 * SetEventDungeonInfo then takes a choice and sets the backdrop and the right panel to match. A
 * single start goes from OnClickSingleStart to the unit-select popup, back through
 * OnStartButtonClick to SingleBattleStart, and on to the battle scene once
 * OnStartEventDungeonResult has the server's answer. The mode lives in UserDB and the last choices
 * in MemPlayerPrefs, so both are shared with code outside this screen.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// One screen for the offered dungeons of a family, event or advent, alone or together: the list on the left, the
/// selected dungeon's boss, details or rooms on the right, and the roads into it.
/// </summary>
public sealed partial class EventAdventDungeonScene : Behaviour, IMatchingScreen
{
    /// <summary>
    /// Layout assigns these widgets and views while it builds the tree, before OnStarted runs. The
    /// code below uses them without null checks, so a field added here needs its assignment there.
    /// </summary>
    public SceneObject heroPopularityBtnSingle = null!;
    public SceneObject heroPopularityBtnMulti = null!;
    public SceneObject rewardHelpBtn = null!;
    public Picture texBG = null!;
    public DungeonListView dungeonListView = null!;
    public DungeonInfoView dungeonInfoView = null!;
    /// <summary>
    /// Both filters start at ALL with every new scene object. SetRoomFilter changes them as a pair
    /// and redraws the room list, which reads them through GetFilteredDungeonRoomList.
    /// </summary>
    public AdventInfoScene.RoomFilterAccessType roomFilterAccessType = AdventInfoScene.RoomFilterAccessType.ALL;
    public AdventInfoScene.RoomFilterPlayerCount roomFilterPlayerCount = AdventInfoScene.RoomFilterPlayerCount.ALL;
    public EventAdventTipPopup tipPopup = null!;
    public MatchingController matchingController = null!;

    public enum PlayerMode
    {
        Single = 1,
        Multi = 2,
    }

    /// <summary>The scene parameters of this screen, by their names.</summary>
    public enum MPP_EADS
    {
        /// <summary>
        /// The members' names, not their numbers, become the storage keys through ToString, so
        /// renaming one loses touch with the value saved under the old name.
        /// </summary>
        EADS_LastGameMode,
        EADS_LastEventSrl,
    }

    /// <summary>
    /// Null while no dungeon is chosen, which the handlers check before they act. Change it through
    /// SetEventDungeonInfo: assigning it directly leaves the backdrop and the panel on the former
    /// dungeon.
    /// </summary>
    public UserDB.EventDungeonInfo? eventDungeonInfo { get; set; }

    /// <summary>
    /// Passed on as a number, so renumbering the enum changes what the matching side receives.
    /// </summary>
    int IMatchingScreen.roomFilterPlayerCount => (int)roomFilterPlayerCount;

    /// <summary>
    /// Kept in UserDB and not here, so the choice outlives the screen. Setting it redraws nothing:
    /// SC_SelectGameMode calls InitScene afterwards for that.
    /// </summary>
    public GameMode gameMode
    {
        get => User.selectGameMode;
        set => User.selectGameMode = value;
    }

    /// <summary>
    /// Derived on each read, so it cannot drift from gameMode. Any mode but the two multi ones
    /// counts as Single, even one that this screen does not show, until FixGameMode has replaced
    /// it.
    /// </summary>
    public PlayerMode playerMode =>
        gameMode is GameMode.AdventMulti or GameMode.EventDungeonMulti ? PlayerMode.Multi : PlayerMode.Single;

    private static UserDB User => UserDB.instance;
    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;
    private static string LastModeKey => MPP_EADS.EADS_LastGameMode.ToString();

    /// <summary>
    /// The tutorial starts after InitScene, when the mode is settled and the list is initialised.
    /// The load is reported complete last, under the root's name.
    /// </summary>
    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        InitScene();
        TutorialManager.TutorialStart();
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    /// <summary>
    /// A text that does not parse leaves the mode and the screen as they are. One that parses to a
    /// mode foreign to this screen is stored for a moment, then replaced by FixGameMode inside
    /// InitScene.
    /// </summary>
    public void SC_SelectGameMode(string strGameMode)
    {
        if (!Enum.TryParse(strGameMode, out GameMode mode))
            return;
        gameMode = mode;
        InitScene();
    }

    public void InitScene()
    {
        // Must come before the mode is saved: saving first would store a foreign mode as the last
        // one shown, and the fallback would then return that same mode.
        FixGameMode();
        SetLastSelectedGameMode();
        var advents = gameMode is GameMode.AdventSingle or GameMode.AdventMulti;
        heroPopularityBtnSingle.SetActive(advents);
        heroPopularityBtnMulti.SetActive(advents);
        // Only an advent dungeon is won by stars: an event dungeon's result carries no grade, so its list would be blank.
        rewardHelpBtn.SetActive(advents);
        dungeonListView.Init();
        CheckRegionClearReward();
        ConnectedSocket.UniqueInstance.CloseMultiServer();
    }

    /// <summary>A screen entered in another mode takes the one it last showed, or advents alone.</summary>
    public void FixGameMode()
    {
        // The cast back from int is not checked here. It relies on InitScene saving a mode only
        // after this test has passed.
        if (!DungeonListView.IsValidGameMode(gameMode))
            gameMode = (GameMode)Session.GetInt(LastModeKey, (int)GameMode.AdventSingle);
    }

    public void SetLastSelectedGameMode() => Session.SetInt(LastModeKey, (int)gameMode);

    /// <summary>
    /// SingleBattleStart calls this before its request goes out, so the dungeon is remembered as
    /// last played even when the server refuses the start.
    /// </summary>
    public void SetLastPlayedGameInfo(long eventSrl)
    {
        SetLastSelectedGameMode();
        Session.SetInt64(MPP_EADS.EADS_LastEventSrl.ToString(), eventSrl);
    }

    public void SetEventDungeonInfo(UserDB.EventDungeonInfo? info)
    {
        // Assigned first because UpdateBG and ShowRoomList read the property, not the argument.
        eventDungeonInfo = info;
        if (info is null)
        {
            dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.Empty);
            UpdateBG();
            return;
        }
        // The choice is kept for the session, and the dungeon is marked as seen under a key of its
        // own. Clearing the selection returns above, so it leaves the former choice stored.
        Session.SetInt64(UserDB.ChosenEventDungeonKey, info.event_srl);
        PlayerPrefsWrapper.SetInt(AdventDungeonListItem.SeenKey(info.event_srl), 1);
        UpdateBG();
        // The channel is checked in multi mode alone, so a lone player is not asked to reconnect.
        // With the channel down, multi mode falls back to the boss view and requests no rooms.
        if (playerMode == PlayerMode.Multi && OnCheckConnectable())
            ShowRoomList();
        else
            dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.BossInfo);
    }

    public void UpdateBG()
    {
        // An advent record decides before the banner does: with a record the dungeon uses its own
        // image, and without one the banner's name is mapped, so "BannerBG_Water" gives
        // "boss_bg_2". No selection gives the general advent backdrop.
        var name =
            eventDungeonInfo is not { } dungeon ? "bg_advent2"
            : GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id) is { } advent ? advent.bg_image
            : GetBGImageName(dungeon.banner_preset_bg_name);
        texBG.Texture = AssetBundleManager.instance.LoadBackgroundImage(name);
    }

    /// <summary>
    /// The image numbers do not follow the order of the cases, so they cannot be computed from it.
    /// An unknown or null name gets the same image as "BannerBG_Shine", but is logged.
    /// </summary>
    public static string GetBGImageName(string bannerName)
    {
        switch (bannerName)
        {
            case "BannerBG_Fire":
                return "boss_bg_4";
            case "BannerBG_Water":
                return "boss_bg_2";
            case "BannerBG_Tree":
                return "boss_bg_3";
            case "BannerBG_Shine":
                return "boss_bg_1";
            case "BannerBG_Dark":
                return "boss_bg_5";
            default:
                CommonTools.Log($"No backdrop for the banner {bannerName}.");
                return "boss_bg_1";
        }
    }

    public bool OnCheckPlayable(bool isGuestUser) => OnCheckPlayable(eventDungeonInfo, isGuestUser, false);

    /// <summary>
    /// Not a pure question: a dungeon that passes is also stored as the chosen one, so after
    /// checking several in turn the last that passed remains.
    /// </summary>
    public bool IsPlayableDungeon(UserDB.EventDungeonInfo? info, bool isGuestUser, bool ignoreErrorPopup) =>
        OnCheckPlayable(info, isGuestUser, ignoreErrorPopup);

    /// <summary>Whether the player may enter; the server alone holds the daily hours against a start.</summary>
    public bool OnCheckPlayable(UserDB.EventDungeonInfo? info, bool isGuestUser, bool ignoreErrorPopup)
    {
        if (info is null)
            return false;
        // With ap 10 and ap_multi 6, a lone player needs 10 whatever isGuestUser says, a player
        // opening a room needs 6, and one joining a room needs 0.
        var cost =
            playerMode == PlayerMode.Single ? info.ap
            : isGuestUser ? 0
            : info.ap_multi;
        // The dungeon's own terms are tested before the battle gate, so their message comes first.
        // ignoreErrorPopup silences this box but is not passed to the gate below.
        if (DungeonEntry.Refusal(info, checksHours: false) is { } refusal)
        {
            if (!ignoreErrorPopup)
                CommonTools.MessageBox(refusal);
            return false;
        }
        if (!InvadeHelper.IsInvadableState(cost, 3, 3, GameMode.Init))
            return false;
        // Written after every test has passed, so a refused dungeon does not replace the stored
        // choice.
        Session.SetInt(AdventInfoScene.SelectedBaseKey, info.base_id);
        Session.SetInt64(UserDB.ChosenEventDungeonKey, info.event_srl);
        return true;
    }

    public void OnClickSingleStart()
    {
        if (!OnCheckPlayable(false) || eventDungeonInfo is not { } dungeon)
            return;
        var isEvent = dungeon.isEventType;
        // The mode is taken from the dungeon's type, so the unit select, the saved mode and the
        // battle agree on it.
        gameMode = isEvent ? GameMode.EventDungeonSingle : GameMode.AdventSingle;
        // An event dungeon looks up its region through its base, with 0 when no base record is
        // found; an advent dungeon's base id serves as the region itself.
        Session.SetInt(
            AdventInfoScene.SelectedRegionKey,
            isEvent ? GameDB.instance.GetPvEBaseInfo(dungeon.base_id)?.pveRegionID ?? 0 : dungeon.base_id
        );
        // A team that fails the map's feature gets that feature's description, or an empty first
        // line if there is none, followed by the request to check the troops.
        if (!User.CheckStartFeature(dungeon.base_id, 0, gameMode))
        {
            var feature = GameDB.instance.GetMapFeatureInfo(dungeon.map_feature)?.desc ?? "";
            CommonTools.MessageBox(feature + "\n" + Localization.Localize("CHECK_TROOP_PARTY"));
            return;
        }
        // No battle is requested yet: the popup reports the confirmed team to OnStartButtonClick,
        // and closing it sends nothing from here.
        InfinityTowerUnitSelect.Show(Owner, dungeon.event_srl, dungeon.base_id, gameMode);
    }

    /// <summary>Sent by the unit-select popup once the team is confirmed.</summary>
    public void OnStartButtonClick(int selectedBaseID) => SingleBattleStart();

    public void OnCloseSingleMode() { }

    public void SingleBattleStart()
    {
        if (eventDungeonInfo is not { } dungeon)
            return;
        // The callback releases this lock. The null check stands above it, because a return
        // between the lock and the request would leave the lock held.
        ConnectedSocket.UniqueInstance.ActiveNetworkLock();
        SetLastPlayedGameInfo(dungeon.event_srl);
        // The two requests differ in endpoint and mode but share one callback, which tells them
        // apart again by the dungeon's type.
        var request = dungeon.isEventType
            ? NetworkManager.instance.RequestStartEventDungeon(
                0,
                0,
                dungeon.event_srl,
                dungeon.base_id,
                0,
                (int)GameMode.EventDungeonSingle,
                0,
                OnStartEventDungeonResult
            )
            : NetworkManager.instance.RequestStartAdventDungeon(
                0,
                0,
                dungeon.event_srl,
                dungeon.base_id,
                0,
                (int)GameMode.AdventSingle,
                0,
                OnStartEventDungeonResult
            );
        StartRoutine(request);
    }

    public void OnStartEventDungeonResult(JsonObject result, string? error)
    {
        // Released before the error check, so a failed start frees the screen too. On failure the
        // player stays here and this method shows no message.
        ConnectedSocket.UniqueInstance.InactiveNetworkLock();
        if (!string.IsNullOrEmpty(error) || eventDungeonInfo is not { } dungeon)
            return;
        // The new AP, the removal of the stored rental friend and the drops from the answer must
        // all be in place before the battle scene is loaded at the end.
        NetworkCommonHandler.instance.OnAPInfoResult(result.Section("USER_AP_INFO"));
        Session.DeleteKey("RentalFriendInfo");
        User.LoadDropBoxInBattle(result);
        SendAppsFlyerSinglePlayInfo();
        SceneMgr.instance.LoadBattleScene(dungeon.isEventType ? GameMode.EventDungeonSingle : GameMode.AdventSingle);
    }

    public static void SendAppsFlyerSinglePlayInfo() => DungeonEntry.SendSinglePlayEvent();

    public void OnClickDungeonDetailInfoBtn() =>
        dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.DungeonInfo);

    /// <summary>
    /// Closing leads to the boss view in every case, even if the rooms were showing before the
    /// details were opened.
    /// </summary>
    public void OnClickCloseDetailInfo() => dungeonInfoView.UpdateDungeonInfoView(DungeonInfoView.ActiveView.BossInfo);

    public void OnClickBossCharacterInfoUI() =>
        dungeonInfoView.dungeonBossInfoView.ShowBossCharacterInfoUI(eventDungeonInfo);

    public void OnClickTipButton()
    {
        if (eventDungeonInfo is null)
            return;
        // One popup serves every dungeon, so its former showing is closed before it is filled
        // again. ClosePopup does not stand in for hiding the object, which OnCloseTipButton does
        // separately.
        tipPopup.ClosePopup();
        tipPopup.Init(eventDungeonInfo);
        tipPopup.Owner.SetActive(true);
    }

    public void OnCloseTipButton()
    {
        tipPopup.ClosePopup();
        tipPopup.Owner.SetActive(false);
    }

    /// <summary>
    /// Asks under AdventSingle in multi mode as well. The id is that of the advent record, not the
    /// base id, and is -1 when nothing is selected or the dungeon has no such record.
    /// </summary>
    public void OnClickHeroPopularity() =>
        HeroPopularityPopup.Show(
            (int)GameMode.AdventSingle,
            eventDungeonInfo is { } dungeon
                ? GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id)?.id ?? -1
                : -1
        );

    public void OnShowReward()
    {
        if (eventDungeonInfo is { } dungeon)
            DungeonEntry.ShowGradeRewards(dungeon);
    }

    public void OnOpenGiftBox(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.GiftBox, push: true);
    }

    /// <summary>
    /// Runs on every InitScene, so a change of mode through SC_SelectGameMode checks again. The
    /// callback opens the gift box on SUBMIT and ignores other answers.
    /// </summary>
    public void CheckRegionClearReward() => DungeonEntry.OfferGradeReward(OnOpenGiftBox);
}
