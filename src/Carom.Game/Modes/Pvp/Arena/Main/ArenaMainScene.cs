namespace Carom.Game.Modes;

/// <summary>
/// The arena's lobby: the player's rank and teams, the reward of that rank, the challenges left and up to three rivals
/// above. Entering makes the player's arena record if there is none, pays out a daily reward the server reports, and
/// searches for rivals. Other arena widgets reach it by its object's name with named messages.
/// </summary>
public sealed partial class ArenaMainScene : Behaviour
{
    public const string ObjectName = "@ArenaMainScene";
    public const string ContentsCode = "Arena";
    private static readonly TimeSpan RewardHourMargin = TimeSpan.FromSeconds(2);

    public long oppUserGsn;
    public Picture bg = null!;
    public ArenaMainSceneInfoView arenaMainSceneInfoView = null!;
    public SceneObject oppUserPanel = null!;
    public string oppUserPrefab = ArenaOppUserItem.TemplatePath;
    public Label remainChallengeCountLabel = null!;
    public Grid oppUserListGrid = null!;
    public SceneObject arenaShop = null!;
    public SceneObject panelTitle = null!;
    public SceneObject exploreButton = null!;
    public SceneObject panel_1stUser = null!;
    public Label panel_1stUserLabel = null!;
    public readonly List<UserDB.ArenaOppUserInfo> oppUserList = [];

    /// <summary>The last scene component that woke; it is not cleared.</summary>
    public static ArenaMainScene? instance { get; private set; }

    private static UserDB User => UserDB.instance;
    private static UserDB.ArenaUserInfo Arena => User.arenaUserInfo;

    public static int EnterCount => GameDB.instance.GetBalanceSettingValue("arena_enter_count_default");

    public void ResetRemainChallengeCountLabel() =>
        remainChallengeCountLabel.Text = Localization.LocalizeFormat(
            "ARENA_REMAIN_CHALLENGE_COUNT",
            EnterCount - Arena.todayBattleCount,
            EnterCount
        );

    public void OnCreateArenaUserInfoResult(JsonObject result, string? error) =>
        StartRoutine(NetworkManager.instance.RequestEnterArenaSceneInfo(OnEnterArenaSceneInfoResult));

    public void OnEnterArenaSceneInfoResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (result.SectionOrNull("ARENA_INFO") is { } info)
            User.LoadArenaInfo(info);
        else
            CommonTools.LogError("result is invalid.");

        if (!ShowRewardPaid(result))
            TutorialManager.TutorialStart();
        User.LoadArenaShopInfo(result);

        if (Arena.rank != 1)
            RequestOppUserList();
        arenaMainSceneInfoView.Reset();
        ResetRemainChallengeCountLabel();
        if (Arena.rank == 1)
            ShowFirstPlace(true);
        ReqGetArenaShopInfo();
    }

    /// <summary>
    /// The reply asked for at the reward's hour: the reward paid then, and the standing it was paid for. The rivals on
    /// offer stay, as the server still lets the player challenge them, and one may be in the ready popup.
    /// </summary>
    public void OnRewardHourResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.LoadArenaInfo(result.SectionOrNull("ARENA_INFO"));
        ShowRewardPaid(result);
        arenaMainSceneInfoView.Reset();
        ResetRemainChallengeCountLabel();
        // A rival whose challenge fell due may have taken the first place: there are rivals above to find now.
        if (panel_1stUser.ActiveSelf && Arena.rank != 1)
        {
            ShowFirstPlace(false);
            RequestOppUserList();
        }
    }

    /// <summary>The first place's panel in place of the title; the search finds nobody above it either.</summary>
    private void ShowFirstPlace(bool first)
    {
        panelTitle.SetActive(!first);
        exploreButton.SetActive(!first);
        panel_1stUser.SetActive(first);
        if (first)
            panel_1stUserLabel.Text = Localization.LocalizeFormat("ARENA_1ST_USER_DESC", User.nick);
    }

    /// <summary>Opens the daily reward's popup when the reply says it was paid; false when it was not.</summary>
    private static bool ShowRewardPaid(JsonObject result)
    {
        if (!result.Has("REWARD_RCV") || !result.Bool("REWARD_RCV"))
            return false;
        var popup = CommonTools.AddChild<ArenaRewardReceivePopup>(
            CommonTools.PopupParent(),
            ArenaRewardReceivePopup.TemplatePath,
            true
        );
        popup.Init(result.Int("REWARD_RANK"), result.Int("PRE_REWARD_RANK"));
        User.newGift = true;
        return true;
    }

    /// <summary>The first-ranked player has nobody above to challenge.</summary>
    public void RequestOppUserList()
    {
        if (Arena.rank != 1)
            StartRoutine(NetworkManager.instance.RequestArenaExplore(OnArenaExploreResult));
        else
            CommonTools.MessageBox(Localization.Localize("ARENA_MAIN_1ST_USER_DESC"));
    }

    public void ReqGetArenaShopInfo() =>
        StartRoutine(NetworkManager.instance.RequestGetArenaShopInfo(OnGetArenaShopInfoResult));

    public void OnGetArenaShopInfoResult(JsonObject result, string? error) => User.LoadArenaShopInfo(result);

    public void OnBattleStartClick()
    {
        if (oppUserinfo is { } opponent)
            ArenaReadyPopup.Show(opponent);
    }

    public void OnArenaDefenseUnitBtnClick() => ArenaUnitArrangeSmallUI.Show();

    public void OnArenaShopButtonClick() => ItemShopUI.Show(ITEMSHOPCATEGORY.ARENA);

    /// <summary>The defence team popup has closed: the power shown follows the stored team.</summary>
    public void OnCloseArenaDefenseUnitArrangeUI() => arenaMainSceneInfoView.Reset();

    protected override void OnWake()
    {
        instance = this;
        ContentsRollBook.Check(ContentsCode);
        arenaShop.SetActive(GameDB.instance.GetBalanceSettingValue("arena_shop_enabled") == 1);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        StartRoutine(Begin());
    }

    private IEnumerator Begin()
    {
        User.selectGameMode = BattleSetupInfo.GameMode.Arena;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_arena");
        ResetRemainChallengeCountLabel();
        var network = NetworkManager.instance;
        StartRoutine(
            Arena.rank == -1
                ? network.RequestCreateArenaUserInfo(OnCreateArenaUserInfoResult)
                : network.RequestEnterArenaSceneInfo(OnEnterArenaSceneInfoResult)
        );
        // Departure: the server pays the daily reward when asked after its hour, so the arena left open asks then.
        StartRoutine(EachRewardHour());
        // The day's challenges come back at the server's midnight: the arena left open says so.
        yield return TimeTool.EachServerDay(ResetRemainChallengeCountLabel);
    }

    private IEnumerator EachRewardHour()
    {
        var next = ArenaMainSceneInfoView.NextRewardTime(TimeTool.ServerNow);
        while (true)
        {
            yield return WaitFor.Seconds(1);
            // A moment past the hour, so that the server's clock has passed it too.
            if (TimeTool.ServerNow < next + RewardHourMargin)
                continue;
            next = ArenaMainSceneInfoView.NextRewardTime(TimeTool.ServerNow);
            StartRoutine(NetworkManager.instance.RequestEnterArenaSceneInfo(OnRewardHourResult));
        }
    }
}
