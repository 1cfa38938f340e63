namespace Carom.Game.Guilds;

/// <summary>
/// The lobby of a guild member: the guild's card, its buffs, the lent heroes, the shop's points and the siege's
/// attempts, the rewards and news that wait at entry, and the way to every other guild screen. Other screens find it
/// as the object named "GuildMain".
/// </summary>
public sealed partial class GuildMain : Behaviour
{
    public const string ObjectName = "GuildMain";
    private const int Gatekeeper = 20115;
    private const float FigureDepth = 0.55f;
    private const string SiegeNewKey = "GuildSiegeNew";

    public Picture bg = null!;
    public UIAnimationCharacter[] gateKeeper = new UIAnimationCharacter[2];
    public SceneObject manageButton = null!;

    public SceneObject withdrawButton = null!;
    private Sprite manageFace = null!;
    private Sprite withdrawFace = null!;

    [Transient]
    private Vector3? leavePlace;

    [Transient]
    private float? aloneShift;
    public Label uiName = null!;
    public Label uiMemberCount = null!;
    public Label uiExp = null!;
    public Label uiRank = null!;
    public Label uiNotice = null!;
    public Label uiLevel = null!;
    public Label uiGuildMaster = null!;
    public GuildEmblem guildMark = null!;
    public Slider uiExpGauge = null!;
    public SceneObject? siegeNewMark;
    public SceneObject buffGrid = null!;
    public Label siegeCountLabel = null!;
    public SceneObject mercenaryGoldIcon = null!;
    public UIAnimationCharacter[] mercenarySprites = new UIAnimationCharacter[2];
    public SceneObject guildShopPanel = null!;
    public Guild.GuildInfo? guildInfo;
    public bool isGetAttendReward;
    public bool hasSiegeReward;
    public bool isNewMaster;
    public int playCount;
    public float _guildMasterYPos;
    public int guildPoint;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;

    /// <summary>The lobby that is open, found by its object's name as other screens do.</summary>
    public static GuildMain? Find() => SceneObject.Find(ObjectName).OrNull()?.Get<GuildMain>();

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_guild_lobby");
        foreach (var keeper in gateKeeper)
            keeper.SetCharacter(Gatekeeper, 0, FigureDepth, useStrengthEffect: true, useclipping: false);
        GetGuildInfoToServer();
        ShowManageButton();
        siegeNewMark.OrNull()?.SetActive(DevicePrefs.GetInt(SiegeNewKey) != 1);
        _guildMasterYPos = uiGuildMaster.Transform.LocalPosition.Y;
        UpdateGuildShop();
        // Departure: the lobby left open past the server's midnight asks for its information again, as a new entry
        // does: the day's siege battle and attendance start afresh there, and yesterday's rewards come due.
        StartRoutine(TimeTool.EachServerDay(GetGuildInfoToServer));
    }

    /// <summary>
    /// Shows the management button to the master only. Alone, "Leave guild" takes the corner where that button
    /// stands: hidden, the button keeps its room there and would leave "Leave guild" standing apart.
    /// </summary>
    private void ShowManageButton()
    {
        var master = User.isGuildMaster();
        manageButton.SetActive(master);
        var leave = withdrawButton.Transform;
        leavePlace ??= leave.LocalPosition;
        aloneShift ??= FaceEnd(leave.Parent!, manageFace) - FaceEnd(leave.Parent!, withdrawFace);
        leave.LocalPosition = leavePlace.Value + Vector3.UnitX * (master ? 0 : aloneShift.Value);
    }

    /// <summary>Where a button's face ends on the right, in the row's space; marks pinned to it may reach past.</summary>
    private static float FaceEnd(Transform row, Sprite face) => WidgetBounds.Relative(row, face.Transform, true).Max.X;

    public void GetGuildInfoToServer()
    {
        if (User.userGuildInfo.guildSrl > 0)
            StartRoutine(NetworkManager.instance.RequestGetGuildMainInfo(OnGetGuildInfoResult));
    }

    public void OnGuildManagerPopup() => GuildManagePopupPanel.Show(this);

    public void OnMember() => GuildMemberPraisePanel.Show();

    public void OnMercenary() => GuildMercenaryPanel.Show(UpdateMercenary);

    public void OnRank() => GuildRankPanel.Show();

    public void OnGuildSkill() => GuildBuffPopupUI.Show(OnBuffsClosed);

    /// <summary>
    /// Our server pays each donation into the guild's experience too, and only the main information carries that, so the
    /// lobby asks for it again after redrawing its buffs; otherwise the donor read the old experience until it came back.
    /// </summary>
    private void OnBuffsClosed()
    {
        UpdateBuff();
        GetGuildInfoToServer();
    }

    public void OnAttendanceList() => GuildAttendancePopupUI.Show();

    public void OnHelpButton() => GuildLevelInfoPanel.Show();

    public void OnNoticeDetailButton() => GuildDialogs.Show(guildInfo?.notice ?? "");

    public void OnMakeWeapon() => GuildDialogs.Notice("UPDATE_COMING_SOON");

    public void OnGuildDungeonInfo() => SceneMgr.instance.LoadLevel(SceneNames.GuildDungeon);

    public void OnGuildShop() =>
        StartRoutine(
            NetworkManager.instance.RequestEventPackageInfo(
                (reply, error) =>
                {
                    if (!string.IsNullOrEmpty(error))
                    {
                        CommonTools.GameErrorMessageBox(int.TryParse(error, out var code) ? code : 0);
                        return;
                    }
                    EventRewardMgr.LoadPackageItemEvent(reply);
                    ItemShopUI.Show(ITEMSHOPCATEGORY.GUILD);
                }
            )
        );

    /// <summary>Opens the guild's shop at once, for a shortcut that names it.</summary>
    public void SC_OpenGuildShop() => ItemShopUI.Show(ITEMSHOPCATEGORY.GUILD);

    /// <summary>The siege is closed from 23:30 until midnight on the server's clock, while its day is reckoned.</summary>
    public void OnGuildDungeon()
    {
        var now = TimeTool.ServerNow;
        var closing = new DateTime(now.Year, now.Month, now.Day, 23, 30, 0);
        if ((closing - now).TotalSeconds <= 0)
        {
            GuildDialogs.Notice("GUILD_SIEGE_CALCULATING_MSG", () => SceneMgr.instance.LoadLevel(SceneNames.GuildMain));
            return;
        }
        DevicePrefs.SetInt(SiegeNewKey, 1);
        SceneMgr.instance.LoadLevel(SceneNames.GuildSiege);
    }

    public void OnWithdraw() =>
        GuildDialogs.Confirm(
            "WITHDRAW_GUILD_MSG",
            () =>
                StartRoutine(
                    NetworkManager.instance.RequestWithdrawGuildMeber(
                        User.userGuildInfo.guildSrl,
                        User.gsn,
                        OnWithdrawResult
                    )
                )
        );

    public void OnWithdrawResult(JsonObject reply, string? error)
    {
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        LeaveGuild();
        GuildDialogs.Notice(
            "WITHDRAW_GUILD_RESULT_MSG",
            () => SceneMgr.instance.LoadLevel(SceneNames.GuildScene, push: false)
        );
    }

    /// <summary>
    /// Forgets the guild once the player is out of it: the membership, the members' and the player's lent heroes, and
    /// the guild chat, which would otherwise stay connected to a guild the player has left.
    /// </summary>
    public static void LeaveGuild()
    {
        ConnectedSocket.UniqueInstance.CloseGuildChatServer();
        ChattingManager.UniqueInstance.ClearGuildChatData();
        User.ClearGuildInfo();
    }
}
