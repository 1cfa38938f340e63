namespace Carom.Game.Modes;

/// <summary>
/// Plays back a battle that the server has fought: two facing teams, and each entry of the log in turn as animations,
/// numbers and health with fixed waits. Nothing is simulated; every number comes from the log. The player may skip to
/// the end. The arena's replay then shows the result that came with its reply.
/// </summary>
public sealed partial class AutoBattleScene : Behaviour
{
    public const string SceneObjectName = "AutoBattleScene";
    public const int HpListLength = 17;
    private const int DefaultType = 4;
    private const int NoTower = -1;

    /// <summary>The "VS" between the team panels shows only on a screen wider than this, in pixels.</summary>
    private const int VersusLeastWidth = 1100;

    /// <summary>The actor of each position of "BEGIN_HP" and "END_HP".</summary>
    public static readonly int[] slotCodeTableForHpList =
    [
        -1,
        -2,
        -3,
        -4,
        -5,
        -6,
        -100,
        -200,
        -201,
        -202,
        -203,
        1,
        2,
        3,
        4,
        5,
        6,
    ];

    public Picture bgRenderer = null!;
    public SceneObject userSlots = null!;
    public SceneObject comSlots = null!;
    public SceneObject userTeamObject = null!;
    public SceneObject comTeamObject = null!;
    public SceneObject openingPanel = null!;
    public SceneObject readyMark = null!;
    public SceneObject onGameMark = null!;
    public SceneObject skipUi = null!;
    public SceneObject castingEffect = null!;
    public SceneObject helperCastingEffect = null!;
    public SceneObject turnMarkRoot = null!;
    public Picture spriteTurnStartUI = null!;
    public Label turnWords = null!;
    public AutoBattleTeamUi userTeamUi = null!;
    public AutoBattleTeamUi comTeamUi = null!;
    public Label turnLable = null!;
    public SceneObject vsUi = null!;

    /// <summary>Whether the screen is wide enough for the "VS" between the team panels.</summary>
    private bool versusFits;

    private TweenPosition? bannerSlide;
    public SceneObject resultRoot = null!;
    public SceneObject resultUi => resultRoot;
    public SceneObject ui = null!;
    public SceneObject stage = null!;
    public SceneObject mapObject = null!;
    public SceneObject screenOverwrapUi = null!;

    /// <summary>The camera that sees the stage: here the interface's own, which the stage lies under.</summary>
    [Transient]
    public Camera? battleCamera;

    [Transient]
    public AutoBattleSetupInfo battleSetupInfo = new();

    [Transient]
    public AutoBattleResultInfo battleResultInfo = new();

    [Transient]
    public readonly Dictionary<int, AutoBattleActor> comTeamActors = [],
        userTeamActors = [];

    [Transient]
    public int autoBattleType = DefaultType;

    [Transient]
    public int turn = 1;

    [Transient]
    public int actionIndex;

    [Transient]
    public TeamSide currentSide = TeamSide.NeutralTeam;

    /// <summary>The middle of each side's slots, in world space: where a blow at the whole side lands.</summary>
    [Transient]
    public Vector3 spotOfComTeam,
        spotOfUserTeam;

    /// <summary>The battle's standard effects, loaded for their templates; the replay fights no battle.</summary>
    [Transient]
    public BattleEffect battleEffect = new();

    public static AutoBattleScene? instance { get; private set; }

    public bool IsArena => autoBattleType == (int)BattleSetupInfo.GameMode.Arena;

    private static MemPlayerPrefs Prefs => MemPlayerPrefs.instance;

    /// <summary>The battle as the log tells it.</summary>
    public sealed class AutoBattleResultInfo
    {
        public bool win;
        public int finalTurn;
        public JsonArray? beginHp;
        public JsonArray? endHp;
        public JsonArray? actionLog;
    }

    /// <summary>Negative codes are the opponent's, positive the player's; an empty slot names nobody.</summary>
    public AutoBattleActor? findActor(int code) =>
        (code < 0 ? comTeamActors : userTeamActors).GetValueOrDefault(Math.Abs(code)).OrNull();

    public AutoBattleActor? findActor(object? code) => code is null ? null : findActor((int)JsonValues.ToLong(code));

    protected override void OnWake()
    {
        instance = this;
        skipUi.SetActive(false);
        SceneMgr.instance.isBattleScene = true;
        battleCamera = EventCamera.FindCameraForLayer(stage.Layer);
        EffectManager.Inst.Init();
        // The form is not read yet, so this is the war's field until the start says otherwise.
        SetBackground();
        battleEffect.LoadTemplates();
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        // Fitted here rather than on waking: the stage's camera takes its band of the screen as it wakes itself.
        AdjustSlotToScreen();
        FillAutoBattleSetupInfo();
        SetBackground();
        Initialize();
        playing = StartRoutine(PlayGame());
    }

    private void SetBackground()
    {
        bgRenderer.Texture = AssetBundleManager.instance.LoadBackgroundImage(IsArena ? "bg_arena" : "bg");
        screenOverwrapUi.SetActive(!IsArena);
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
        SceneMgr.instance.isBattleScene = false;
    }

    /// <summary>Both teams from the hand-over of the screen that started the fight, and the player's own team.</summary>
    private void FillAutoBattleSetupInfo()
    {
        autoBattleType = Prefs.GetInt("autoBattleType", DefaultType);
        Prefs.DeleteKey("autoBattleType");
        var user = UserDB.instance;
        var com = battleSetupInfo.comTeam;
        if (IsArena)
        {
            com.characterSerials = Prefs.GetObject<List<long>>("ArenaOppUserSlotInfo") ?? [];
            // The rival list's figure; the log's first action raises it by the defender's bonus, so the battle
            // shows a tenth more than the list did.
            com.teamPower = Prefs.GetInt("ArenaOppUserTeamPower");
            com.userName = Prefs.GetString("ArenaOppUserName");
            com.userLevel = Prefs.GetInt("ArenaOppUserLevel");
            com.pvpGrade = 1;
        }
        else
        {
            com.characterSerials = Prefs.GetObject<Dictionary<int, long>>("PvPOppUserSlotInfo")?.Values.ToList() ?? [];
            com.teamPower = Prefs.GetInt("PvPOppUserTeamPower");
            com.userName = Prefs.GetString("PvPOppUserName");
            com.userLevel = GameDB.instance.GetUserLevelByExp(Prefs.GetInt("PvPOppUserExp"));
            com.pvpGrade = Prefs.GetInt("PvPOppUserGrade");
            battleSetupInfo.comTeam_defensetower_level_list =
                Prefs.GetObject<List<int>>("PvPOppUserDefenseTowerLevel") ?? [];
            battleSetupInfo.comTeam_defensetower_durability_list =
                Prefs.GetObject<List<int>>("PvPOppUserDefenseTowerDurability") ?? [];
            battleSetupInfo.mercenary = GameDB.instance.GetPVPMercenaryInfo(Prefs.GetInt("PvPOppUserMercenary", -1));
            battleSetupInfo.defenderSrl = Prefs.GetInt64("PvPOppUserDefender");
        }
        // Here no battle is live to say the team's use, so the arena's attack team is named outright.
        var use = IsArena ? ActiveUnitSceneInfo.ACTIVE_UNIT_ARENA : ActiveUnitSceneInfo.ACTIVE_UNIT_PVP;
        var team = user.activeUnit.GetValueOrDefault(use.ToString());
        battleSetupInfo.userTeam = new()
        {
            characterSerials = user.GetCharacterSlotInfo(team),
            teamPower = CharacterHelper.MyTeamPower(team),
            userName = user.nick,
            userLevel = user.level,
            pvpGrade = user.pvpWarUserInfo.grade,
        };
    }

    private void Initialize()
    {
        actionIndex = 0;
        var log = Prefs.GetObject<JsonObject>(IsArena ? "ArenaAutoBattleResult" : "PvPAutoBattleResult") ?? [];
        battleResultInfo = new()
        {
            win = log.Int("WIN", 0) != 0,
            finalTurn = log.Int("TRUN", 0),
            actionLog = log.ListOrNull("ACTION_LOG"),
            beginHp = log.ListOrNull("BEGIN_HP"),
            endHp = log.ListOrNull("END_HP"),
        };
        InitializeStage();
        InitializeUI();
    }

    private void InitializeStage()
    {
        if (IsArena)
            StandInTwoRows(userSlots, ArenaUserShift, facing: 1);
        var mine = battleSetupInfo.userTeam.characterSerials;
        for (var i = 0; i < mine.Count; i++)
        {
            if (mine[i] > 0 && UserDB.instance.GetUserOwnedCharacter(mine[i]) is { } unit)
                Place(userTeamObject, userSlots, userTeamActors, NewCharacter(TeamSide.UserTeam, i, unit));
        }
        spotOfUserTeam = _CalculateSlotSpot(userSlots);

        if (IsArena)
            StandInTwoRows(comSlots, ArenaComShift, facing: -1);
        var units = Prefs.GetObject<Dictionary<long, UserDB.UserOwnedCharacter>>(
            IsArena ? "ArenaOppUserCharacterInfo" : "PvPOppUserCharacterInfo"
        );
        var theirs = battleSetupInfo.comTeam.characterSerials;
        for (var i = 0; i < theirs.Count; i++)
        {
            if (theirs[i] > 0 && units?.GetValueOrDefault(theirs[i]) is { } unit)
                Place(comTeamObject, comSlots, comTeamActors, NewCharacter(TeamSide.ComTeam, i, unit));
        }
        // The mercenary stands only where the log fought it: the server's raids field the line-up alone, as the raid the
        // player fights does, so only a log kept from before shows it.
        if (battleSetupInfo.mercenary is { } mercenary && BeganWith(ArenaDuel.MercenarySlot))
        {
            var hired = CommonTools.AddChild<AutoBattleCharacter>(comTeamObject, AutoBattleCharacter.TemplatePath);
            hired.side = TeamSide.ComTeam;
            hired.SetMercenary(mercenary);
            Place(comTeamObject, comSlots, comTeamActors, hired);
        }
        PlaceTowers();
        spotOfComTeam = _CalculateSlotSpot(comSlots);
        ResetHpList(battleResultInfo.beginHp);
    }

    /// <summary>
    /// Moves a side's slots by the arena's shift and stands its six heroes in the arena's two rows, lower than the
    /// war's, under the defence bonus's banner.
    /// </summary>
    private static void StandInTwoRows(SceneObject slots, Vector3 shift, int facing)
    {
        slots.Transform.LocalPosition += shift;
        for (int index = 0; index < AutoBattleTeamUi.Cards; index++)
        {
            var node = slots.Transform.Find($"{index + 1}")!;
            var (x, y) = (ArenaFormation[index].X, ArenaFormation[index].Y);
            var lean = index % 2 == 0 ? 0 : ArenaFrontLean;
            node.LocalPosition = new(facing * (x - DrawnSpread) - shift.X + lean, y - shift.Y, node.LocalPosition.Z);
        }
    }

    /// <summary>The opponent's towers that the battle would raise: built, found in the table, and not ruined.</summary>
    private void PlaceTowers()
    {
        var levels = battleSetupInfo.comTeam_defensetower_level_list;
        var durabilities = battleSetupInfo.comTeam_defensetower_durability_list;
        for (var k = 0; k < Math.Min(levels.Count, AutoBattleDefenseTower.Slots); k++)
        {
            var durability = k < durabilities.Count ? durabilities[k] : 0;
            if (
                levels[k] == NoTower
                || !TowerRepairs.Fights(durability)
                || GameDB.instance.GetPVPDefenseTowerInfo(k, levels[k]) is not { } info
            )
                continue;
            var tower = CommonTools.AddChild<AutoBattleDefenseTower>(
                comTeamObject,
                AutoBattleDefenseTower.TemplatePath
            );
            tower.SetInfo(k, info);
            Place(comTeamObject, comSlots, comTeamActors, tower);
        }
    }

    private AutoBattleCharacter NewCharacter(TeamSide side, int index, UserDB.UserOwnedCharacter unit)
    {
        var actor = CommonTools.AddChild<AutoBattleCharacter>(
            side == TeamSide.UserTeam ? userTeamObject : comTeamObject,
            AutoBattleCharacter.TemplatePath
        );
        actor.side = side;
        actor.SetCharacter(index, unit);
        return actor;
    }

    /// <summary>Stands an actor on the slot node named by its slot, whose first child is its marker.</summary>
    private static void Place(
        SceneObject team,
        SceneObject slots,
        Dictionary<int, AutoBattleActor> actors,
        AutoBattleActor actor
    )
    {
        var node = slots.Transform.Find($"{(int)actor.slot}")!;
        actor.Transform.Position = node.Position;
        actor.Transform.LocalScale = Vector3.One;
        actor.slotObject = node.ChildCount > 0 ? node.GetChild(0).Owner : null;
        actors[(int)actor.slot] = actor;
    }

    /// <summary>The middle of a side: halfway between its slots 3 and 4, the centre of its formation.</summary>
    private static Vector3 _CalculateSlotSpot(SceneObject slots)
    {
        var (third, fourth) = (slots.Transform.Find("3")!.Position, slots.Transform.Find("4")!.Position);
        return third * 0.5f + fourth * 0.5f;
    }

    private void InitializeUI()
    {
        comTeamUi.Setup(battleSetupInfo.comTeam, comTeamActors, (BattleSetupInfo.GameMode)autoBattleType);
        userTeamUi.Setup(battleSetupInfo.userTeam, userTeamActors, (BattleSetupInfo.GameMode)autoBattleType);
        turnLable.Text = $"{turn:N0}";
        versusFits = Screen.Width > VersusLeastWidth;
        bannerSlide = turnMarkRoot.Get<TweenPosition>();
        vsUi.SetActive(versusFits);
    }

    /// <remarks>
    /// Departure: the "VS" gives way while a turn's banner slides across, as its sash crosses the middle over it; it
    /// shows again once the banner has passed. It is judged after every frame's work, the banner's slide included,
    /// so that the frame in which the slide ends already draws the "VS": judged before it, that frame lacked it.
    /// </remarks>
    protected override void OnLateFrame()
    {
        bool shown = versusFits && !(turnMarkRoot.ActiveSelf && bannerSlide.OrNull() is { Enabled: true });
        if (vsUi.ActiveSelf != shown)
            vsUi.SetActive(shown);
    }

    /// <summary>Whether the battle began with the opponent's actor of that slot standing.</summary>
    private bool BeganWith(int slot) =>
        battleResultInfo.beginHp is { } begin
        && Array.IndexOf(slotCodeTableForHpList, -slot) is var at and >= 0
        && at < begin.Count
        && JsonValues.ToInt(begin[at]) > 0;

    public void ResetHpList(JsonArray? list) => EachOfHpList(list, (actor, hp) => actor.ResetHp(hp));

    public void ApplyHpList(JsonArray? list) => EachOfHpList(list, (actor, hp) => actor.ApplyHp(hp));

    private void EachOfHpList(JsonArray? list, Action<AutoBattleActor, int> apply)
    {
        if (list is null)
            return;
        for (var i = 0; i < Math.Min(HpListLength, list.Count); i++)
        {
            if (findActor(slotCodeTableForHpList[i]).OrNull() is { } actor)
                apply(actor, JsonValues.ToInt(list[i]));
        }
    }
}
