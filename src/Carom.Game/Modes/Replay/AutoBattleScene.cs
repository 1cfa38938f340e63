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
    public AutoBattleTeamUi userTeamUi = null!;
    public AutoBattleTeamUi comTeamUi = null!;
    public Label turnLable = null!;
    public SceneObject vsUi = null!;
    public SceneObject resultRoot = null!;
    public SceneObject reinforcement = null!;
    public Label reinforcementLabel = null!;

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
        (code < 0 ? comTeamActors : userTeamActors).GetValueOrDefault(Math.Abs(code));

    public AutoBattleActor? findActor(object? code) => code is null ? null : findActor((int)JsonValues.ToLong(code));

    protected override void OnWake()
    {
        instance = this;
        skipUi.SetActive(false);
        SceneMgr.instance.isBattleScene = true;
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        FillAutoBattleSetupInfo();
        bgRenderer.Texture = AssetBundleManager.instance.LoadBackgroundImage(IsArena ? "bg_arena" : "bg");
        Initialize();
        playing = StartRoutine(PlayGame());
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
        var mine = battleSetupInfo.userTeam.characterSerials;
        for (var i = 0; i < mine.Count; i++)
        {
            if (mine[i] > 0 && UserDB.instance.GetUserOwnedCharacter(mine[i]) is { } unit)
                Place(userTeamObject, userSlots, userTeamActors, TeamSide.UserTeam, i, unit);
        }
        var units = Prefs.GetObject<Dictionary<long, UserDB.UserOwnedCharacter>>(
            IsArena ? "ArenaOppUserCharacterInfo" : "PvPOppUserCharacterInfo"
        );
        var theirs = battleSetupInfo.comTeam.characterSerials;
        for (var i = 0; i < theirs.Count; i++)
        {
            if (theirs[i] > 0 && units?.GetValueOrDefault(theirs[i]) is { } unit)
                Place(comTeamObject, comSlots, comTeamActors, TeamSide.ComTeam, i, unit);
        }
        ResetHpList(battleResultInfo.beginHp);
    }

    private static void Place(
        SceneObject team,
        SceneObject slots,
        Dictionary<int, AutoBattleActor> actors,
        TeamSide side,
        int index,
        UserDB.UserOwnedCharacter unit
    )
    {
        var actor = CommonTools.AddChild<AutoBattleCharacter>(team, AutoBattleCharacter.TemplatePath);
        actor.side = side;
        actor.SetCharacter(index, unit);
        var node = slots.Transform.Find($"{actor.slot}")!;
        actor.Transform.Position = node.Position;
        actor.slotObject = node.ChildCount > 0 ? node.GetChild(0).Owner : null;
        actors[actor.slot] = actor;
    }

    private void InitializeUI()
    {
        comTeamUi.Setup(battleSetupInfo.comTeam, comTeamActors.Values, (BattleSetupInfo.GameMode)autoBattleType);
        userTeamUi.Setup(battleSetupInfo.userTeam, userTeamActors.Values, (BattleSetupInfo.GameMode)autoBattleType);
        turnLable.Text = $"{turn:N0}";
        vsUi.SetActive(Screen.Width > 1100);
    }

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
