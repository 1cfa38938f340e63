/*
 * Fills the boss banner for the dungeon held by the scene. Init first has LoadBossInfo follow the
 * chain from dungeon to last round to the round's leader, and stops with a message if a link is
 * missing; the setters then write their parts of the banner. They use the dungeon without a null
 * check, so they rely on that load having succeeded. The dungeon's own boss id is preferred where
 * it has a character record, and the round's leader stands in otherwise.
 */
namespace Carom.Game.Modes;

/// <summary>The upper half of a dungeon's screen: the boss's banner with its marks, grade, element, class and strength.</summary>
public sealed partial class AdventBossInfoView : Behaviour
{
    public const int BannerMask = 1;

    public AdventInfoScene adventInfoScene = null!;
    public SceneObject bannerUnit_Parent = null!;
    public Picture illustRenderer = null!;
    public SceneObject? bannerTest;
    public SceneObject goEventNewRibbon = null!;
    public Sprite iconPlayerMode = null!;
    public SceneObject goDropEvent = null!;
    public SceneObject goSR = null!;
    public Sprite iconGrade = null!;
    public Sprite iconProperty = null!;
    public Sprite iconClass = null!;
    public Sprite bgProperty = null!;
    public Label labelBossName = null!;
    public Label labelBossLevel = null!;
    public Label labelBossStrength = null!;
    public GameDB.GameAdventDungeonInfo? dungeonInfo;
    public GameDB.GameAICharacter? aiChar;
    public GameDB.CharacterInfo? bossInfo;
    /// <summary>
    /// Stays -1 until Init has loaded the boss.
    /// </summary>
    public long eventSrl = -1;

    private Picture bannerBackground = null!;

    /// <summary>
    /// Read through the scene at each use, so a click after the scene has taken a new offer sees
    /// that offer, while the three records above stay as Init loaded them.
    /// </summary>
    private UserDB.EventDungeonInfo? Dungeon => adventInfoScene.eventDungeonInfo;

    public void Init()
    {
        if (!LoadBossInfo())
        {
            CommonTools.MessageBox("Boss info loading fail.");
            return;
        }
        eventSrl = Dungeon!.event_srl;
        StartRoutine(BannerCreate());
        SetRibbon();
        SetPlayerMode();
        SetDropEvent();
        SetSRIcon();
        SetGrade();
        SetProperty();
        SetBossInfo();
    }

    /// <summary>
    /// Fills dungeonInfo, aiChar and bossInfo in that order, each found through the one before; a
    /// failure logs its reason and leaves the later ones untouched.
    /// </summary>
    public bool LoadBossInfo()
    {
        if (Dungeon is not { } dungeon)
            return Failed("[LoadBossInfo] eventDungeonInfo is null.");
        dungeonInfo = GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id);
        // The pattern turns away a missing record and an empty round list alike.
        if (dungeonInfo is not { round_list.Count: > 0 })
            return Failed($"[LoadBossInfo] dungeonInfo is null.  eventDungeonInfo.base_id : {dungeon.base_id}");
        if (dungeonInfo.last_round is not { } round)
            return Failed("[LoadBossInfo] round is null.");
        // A leader_index outside the list, such as 3 among three serials, gives the default value
        // instead of throwing, and the null check below handles a lookup that finds nothing.
        aiChar = GameDB.instance.GetAICharacter(round.spawnObjectSerials.ElementAtOrDefault(round.leader_index));
        if (aiChar is null)
            return Failed("[LoadBossInfo] aiChar is null.");
        bossInfo = GameDB.instance.GetCharacterInfo(aiChar.characterID);
        return bossInfo is not null || Failed("[LoadBossInfo] bossInfo is null.");
    }

    /// <summary>
    /// Has no yield of its own, so these lines run at the call, and the dungeon is fixed before the
    /// returned routine takes its first step.
    /// </summary>
    public IEnumerator BannerCreate()
    {
        var dungeon = Dungeon!;
        bannerTest = Owner;
        return DungeonBanner.BannerCreate(
            dungeon,
            "AdventInfo_" + dungeon.banner_preset_bg_name,
            bannerBackground,
            bannerUnit_Parent,
            illustRenderer,
            Owner,
            BannerMask,
            DungeonBanner.PanelIllustScale,
            DungeonBanner.PanelModelScale
        );
    }

    public void SetRibbon() => goEventNewRibbon.SetActive(Dungeon!.isEventType);

    public void SetPlayerMode() =>
        iconPlayerMode.SpriteName = Dungeon!.isSingleType ? "icon_mode_single" : "icon_mode_multi";

    public void SetDropEvent() => goDropEvent.SetActive(EventRewardMgr.IsDropItemEventOnAdventDungeon(Dungeon));

    public void SetSRIcon()
    {
        if (BossRecord() is not { } boss)
        {
            CommonTools.LogError("[SetSRIcon] charInfo is null.");
            return;
        }
        goSR.SetActive(CommonTools.isLegendHero(boss.ext_data));
    }

    public void SetGrade()
    {
        if (BossRecord() is not { } boss)
        {
            CommonTools.LogError("[SetGrade] charInfo is null.");
            return;
        }
        iconGrade.SpriteName = "Icon_Star_" + boss.grade;
    }

    public void SetProperty()
    {
        // Without a record for the dungeon's own boss the last round's leader is used, which is
        // not null once LoadBossInfo has returned true.
        var boss = BossRecord() ?? bossInfo!;
        iconProperty.SpriteName = boss.GetPropertyIcon();
        iconClass.SpriteName = boss.GetClassIcon();
        bgProperty.Color = GetBGColor();
    }

    public Color GetBGColor() => DungeonBanner.GetBGColor(Dungeon?.banner_preset_bg_name ?? "");

    public void SetBossInfo()
    {
        var boss = ShownBoss();
        var record = GameDB.instance.GetCharacterInfo(boss.characterID) ?? bossInfo;
        labelBossName.Text = record?.name ?? "";
        labelBossLevel.Text = $"Lv{boss.level}";
        labelBossStrength.Text = $"+{boss.strengthGrade}";
    }

    /// <summary>
    /// The button can be pressed even when Init gave up, so aiChar is checked before ShownBoss may
    /// fall back on it.
    /// </summary>
    public void OnClickBossInfo()
    {
        if (aiChar is null || CharacterInfoUI.Show(ShownBoss()).OrNull() is not { } popup)
            return;
        CommonTools.SetLocalPosZ(popup.Owner, -80);
    }

    /// <summary>
    /// Callers must make sure aiChar is loaded, since it is returned whenever the dungeon is gone
    /// or its boss id has no character record.
    /// </summary>
    private GameDB.GameAICharacter ShownBoss() =>
        Dungeon is { } dungeon && GameDB.instance.GetCharacterInfo(dungeon.bossmonster_characterId) is not null
            ? UserDB.instance.GetEventDungeonBoss(dungeon)
            : aiChar!;

    private GameDB.CharacterInfo? BossRecord() =>
        GameDB.instance.GetCharacterInfo(Dungeon?.bossmonster_characterId ?? 0);

    /// <summary>
    /// Returns false so that a caller can log and leave in one expression.
    /// </summary>
    private static bool Failed(string why)
    {
        CommonTools.LogError(why);
        return false;
    }
}
