/*
 * Runs the dungeon map: it picks a page, builds that page's gates and handles the paid reset, the
 * paid give-up and the fever event. OnStarted calls Init, which takes one-time messages from
 * Session, chooses the page through FirstPage and has ChangeDungeonPage build it. Purchases go
 * from a button to a cost box, then to a server request, and its reply handler updates User and
 * redraws. The current page number decides whether gates are rebuilt, so code that needs a fresh
 * build of the same page must clear it first.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The ancient dungeons on a map, six to a page: each gate shows the dungeon's state and leads into it. The screen also
/// buys back the day's conquests, gives up a replay and shows the dungeons' fever event.
/// </summary>
public sealed partial class DungeonList : DungeonDay
{
    /// <summary>
    /// A dungeon's result leaves its reply's "CLEAR_DUNGEON" and "TRYCLEAR" here as 1 or 0; a clear without the second
    /// shows the next gate opening.
    /// </summary>
    public const string ClearedKey = "cleardungeon";

    /// <summary>
    /// Must be 0 while ClearedKey is 1 for Init to show a gate opening. A missing key reads as -1
    /// there and matches neither value.
    /// </summary>
    public const string ClearedBeforeKey = "tryclear";

    private const string NoDungeonBackground = "BG_Dungeon";
    /// <summary>
    /// Also the page FirstPage opens when there is neither a selection nor any progress.
    /// </summary>
    private const int MirroredPage = 2;
    private const int LastPricedReset = 5;
    private const int LaterResets = 10;

    /// <summary>
    /// Pages count from 1, so the initial 0 means that none is built and lets the first
    /// ChangeDungeonPage through.
    /// </summary>
    public int currentpage;
    public bool showopendungeon;
    /// <summary>
    /// A value of -1 means no discovery. Otherwise it decides the first page and which gate gets
    /// the arrow.
    /// </summary>
    public int discoverdungeonid = -1;
    /// <summary>
    /// Dungeons per page in the id arithmetic of FirstPage and UpdateRegion. Both expect ids to run
    /// from 1 without gaps, in step with page_id in the tables.
    /// </summary>
    public int maxdungeon = 6;

    private Picture bg = null!;

    /// <summary>Holds the picture, which keeps its own scale fitted to the screen.</summary>
    private SceneObject mirror = null!;
    private SceneObject beforeButton = null!;
    private SceneObject nextButton = null!;
    private SceneObject resetInfo = null!;
    private SceneObject GiveupDungeon = null!;
    private Label giveupCrystalLabel = null!;
    private FeverInfo feverInfo = null!;
    private SceneObject dungeonList = null!;
    private SceneObject resetButton = null!;
    private Label resetCountLabel = null!;

    private static UserDB.UserDungeonInfo Progress => User.dungeonInfo;
    private static int GiveupPrice => Tables.GetBalanceSettingValue("dungeon_giveup_crystal");
    /// <summary>
    /// DefaultIfEmpty(1) keeps Max from throwing on an empty table; the map then has one page.
    /// </summary>
    private static int LastPage => Tables.GetDungeonList().Select(info => info.page_id).DefaultIfEmpty(1).Max();

    protected override void OnStarted()
    {
        ContentsRollBook.Check("Dungeon");
        Init();
        // Departure: the fever mark asks for its events again at its end, besides on entry.
        feverInfo.AskAgainAtEnd(this, RequestFeverEventInfo);
        RequestFeverEventInfo();
        TutorialManager.TutorialStart();
        resetInfo.SetActive(true);
    }

    public void Init()
    {
        // Read and then deleted, so a discovery is pointed out on one visit and not on the next.
        discoverdungeonid = Session.GetInt("discoverdungeonid", -1);
        Session.DeleteKey("discoverdungeonid");
        if (Session.GetInt(ClearedKey, -1) == 1 && Session.GetInt(ClearedBeforeKey, -1) == 0)
        {
            showopendungeon = true;
            Session.DeleteKey(ClearedKey);
            Session.DeleteKey(ClearedBeforeKey);
        }

        ChangeDungeonPage(FirstPage());
        UpdateResetCount();
        GiveupDungeon.SetActive(Progress.clr_dungeon_progress >= 1);
        giveupCrystalLabel.Text = $"{GiveupPrice}";
        StartWatch();
    }

    /// <summary>The page of the discovered dungeon, else of the replay, else of the selection or the progress.</summary>
    public int FirstPage()
    {
        var (prog, replay) = (Progress.dungeon_progress, Progress.clr_dungeon_progress);
        // Ids 1 to 6 give page 1 and id 7 gives (7 - 1) / 6 + 1 = 2; subtracting one first keeps
        // id 6 on page 1.
        int PageOf(int id) => (id - 1) / maxdungeon + 1;
        if (discoverdungeonid >= 0)
            return PageOf(discoverdungeonid);
        // Progress packs the dungeon id above DungeonProgressBase, so dividing by the base yields
        // the id. A value below the base holds no dungeon and falls through to the selection.
        if (replay >= UserDB.DungeonProgressBase)
            return PageOf(replay / UserDB.DungeonProgressBase);
        if (User.selectedDungeonId < 1)
            return prog == 0 ? MirroredPage : PageOf(prog / UserDB.DungeonProgressBase);
        return PageOf(User.selectedDungeonId);
    }

    public void ChangeDungeonPage(int page)
    {
        if (page == currentpage)
            return;
        foreach (var point in dungeonList.Transform)
            point.Owner.Destroy();
        // Detaching takes the old gates out of the container at once, so the child count and name
        // search in UpdateRegion meet just the new ones.
        dungeonList.Transform.DetachChildren();
        currentpage = page;

        string? picture = null;
        foreach (var info in Tables.GetDungeonList().Where(info => info.page_id == page))
        {
            var point = CommonTools.AddChild<DungeonButton>(dungeonList, DungeonButton.TemplatePath);
            point.Transform.LocalScale = Vector3.One;
            point.Transform.LocalPosition = new(info.region_coordinate_x, info.region_coordinate_y, 0);
            // UpdateRegion finds gates by this name, so the two formats must stay the same.
            point.Owner.Name = $"Region_{info.id}";
            point.Init(info.id, showopendungeon);
            if (discoverdungeonid >= 0 && discoverdungeonid == info.id)
                point.discoverArrow.SetActive(true);
            // The last dungeon listed for the page decides the picture. A page with no dungeons
            // leaves it null and gets the default background.
            picture = info.worldmap_image;
        }

        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(picture ?? NoDungeonBackground);
        var scale = mirror.Transform.LocalScale;
        // The sign is dropped before it is chosen again, so turning pages cannot add up flips: a
        // width of -1.2 on page 2 becomes 1.2 on page 3.
        var width = MathF.Abs(scale.X) * (page == MirroredPage ? -1 : 1);
        mirror.Transform.LocalScale = new(width, scale.Y, 1);
        nextButton.SetActive(page < LastPage);
        beforeButton.SetActive(page > 1);
    }

    public void OnBeforeBtn()
    {
        if (currentpage > 1)
            ChangeDungeonPage(currentpage - 1);
    }

    public void OnNextBtn()
    {
        if (currentpage < LastPage)
            ChangeDungeonPage(currentpage + 1);
    }

    public void UpdateResetCount()
    {
        resetButton.SetActive(Tables.vipEnabled);
        // Shows the resets left: 3 allowed and 1 used give 2. A missing VIP level counts as none
        // allowed.
        if (Tables.vipEnabled)
            resetCountLabel.Text = Localization.LocalizeFormat(
                "DUNGEON_RESET_COUNT",
                (User.vipLevelInfo?.reward_dungeon_reset ?? 0) - User.resetDungeonCount
            );
    }

    public void UpdateRegion()
    {
        // Page 2 starts at 6 * 1 + 1 = 7, so its gates are sought from Region_7 on. A name that is
        // not found is skipped.
        var first = maxdungeon * (currentpage - 1) + 1;
        for (var index = 0; index < dungeonList.Transform.ChildCount; index++)
            dungeonList.Transform.Find($"Region_{first + index}")?.Get<DungeonButton>()?.RefreshUI(false);
    }

    public void OnReset()
    {
        // With no conquest today there is nothing to buy back, so the player is told so before any
        // price is looked up.
        if (Progress.today_clear_dungeon == 0)
        {
            CommonTools.MessageBox(Localization.Localize("DUNGEON_DONTNEED_RESET"));
            return;
        }
        var price = ResetPrice();
        if (User.crystal < price)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_007"));
            return;
        }
        CommonTools.CostMessageBox(
            Localization.Localize("DUNGEON_RESET_MGS"),
            ITEMSALETYPE.CRYSTAL,
            price,
            UIPopupType.YN,
            OnDungeonResetConfirm
        );
    }

    /// <summary>The first five resets of a day have a price each; the later ones share the tenth's.</summary>
    public static int ResetPrice()
    {
        // The price is for the coming reset: after 4 resets n is 5 and has its own key, while
        // after 5 it is 6 and uses the key ending in 10.
        var n = UserDB.instance.resetDungeonCount + 1;
        return GameDB.instance.GetBalanceSettingValue(
            $"dungeon_count_reset_crystal_{(n > LastPricedReset ? LaterResets : n)}"
        );
    }

    public void OnDungeonResetConfirm(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // The VIP limit is checked once the player has agreed to the price, and no request is sent
        // when it is reached.
        if (User.resetDungeonCount < (User.vipLevelInfo?.reward_dungeon_reset ?? 0))
            StartRoutine(NetworkManager.instance.dungeonResetByCrystal(OnResetResult));
        else
            CommonTools.MessageBox(
                Localization.Localize(
                    User.isLastVipLevel() ? "DUNGEON_RESET_LIMIT_IF_LAST_VIP_LEVEL" : "DUNGEON_RESET_LIMIT"
                )
            );
    }

    public void OnResetResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.resetDungeonCount = result.Int("RESET_DUNGEON");
        User.SetCrystal(result.Int("CRYSTAL"));
        // Today's conquests are merged bit by bit into the lasting set before being cleared; the
        // other order would lose them. The gates are refreshed afterwards so that they read the
        // new state.
        Progress.cleared_dungeon |= Progress.today_clear_dungeon;
        Progress.today_clear_dungeon = 0;
        UpdateResetCount();
        UpdateRegion();
        CommonTools.MessageBox(Localization.Localize("DUNGEON_RESET_RESULT"));
        ExternalSDKManager.instance.sendAppsFlyerEvent("USE_CRYSTAL_RESET_DUNGEON", new() { ["COUNT"] = "1" });
    }

    private void RequestFeverEventInfo() =>
        StartRoutine(
            NetworkManager.instance.RequestGetFeverEventInfo(User.gsn, (int)GameMode.Dungeon, OnReceiveFeverEventInfo)
        );

    public void OnReceiveFeverEventInfo(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error) || this == null)
            return;
        // Old dungeon events are removed before the new ones are added, so repeated requests do
        // not pile up duplicates. Events of other modes stay, and an error leaves the list
        // untouched.
        User.feverEventInfoList.RemoveAll(fever => fever.gameMode == GameMode.Dungeon);
        User.feverEventInfoList.AddRange(result.Sections("EVENT_LIST").Select(entry => new FeverInfo.EventInfo(entry)));
        UpdateFeverEventInfo();
    }

    public void UpdateFeverEventInfo()
    {
        if (feverInfo != null)
            feverInfo.Show(User.feverEventInfoList, GameMode.Dungeon);
    }

    public void OnGiveupDungeon() =>
        CommonTools.CostMessageBox(
            Localization.LocalizeFormat("DUNGEON_GIVEUP_CONFIRM", GiveupPrice),
            ITEMSALETYPE.CRYSTAL,
            GiveupPrice,
            UIPopupType.YN,
            OnGiveupDungeonConfirm
        );

    /// <summary>Gives up the dungeon being replayed, which need not be the one last selected.</summary>
    public void OnGiveupDungeonConfirm(UIPopupState state)
    {
        // The crystal check runs after a submit and not on a refusal, because && stops at the
        // first false. The division below turns the replay's progress into its dungeon id.
        if (state == UIPopupState.SUBMIT && CommonTools.CheckMoney(MoneyType.Crystal, GiveupPrice))
            StartRoutine(
                NetworkManager.instance.RequestGiveupDungeon(
                    Progress.clr_dungeon_progress / UserDB.DungeonProgressBase,
                    OnGiveupDungeonResult
                )
            );
    }

    public void OnGiveupDungeonResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.SetCrystal(result.Int("CRYSTAL_COUNT"));
        Progress.clr_dungeon_progress = 0;
        User.selectedDungeonId = 0;
        // Init may choose the page already on show, and ChangeDungeonPage would then return early.
        // Zero forces the gates to be rebuilt without the replay.
        currentpage = 0;
        Init();
    }

    /// <summary>At the turn of the day the list asks for the new day's progress at once and opens anew.</summary>
    protected override void OnDayOver()
    {
        // Input is locked before the request starts, so the player cannot act on the old day's
        // progress while waiting.
        CommonTools.LockInputForUI();
        StartRoutine(NetworkManager.instance.RequestDungeonProgress(OnUpdateDungeonProgress));
    }

    protected override int PopularityCategory => -1;

    /// <summary>The list is the scene on show, so it is loaded anew rather than added.</summary>
    protected override void LeaveAfterDayOver() => SceneMgr.instance.LoadCurrentLevel();
}
