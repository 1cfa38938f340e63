using Carom.Game.Guilds;
using Difficulty = Carom.Game.Data.UserLabyrinthInfo.LabyrinthDifficulty;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// The labyrinth: the twelve dungeons of a difficulty as a strip of gates to drag, a numbered row under it, the
/// difficulty's drop-down and the reset with its countdown. It asks the server for the run, finds each dungeon's state,
/// scrolls to the one to play and tells what changed with its sequences.
/// </summary>
public sealed partial class Labyrinth : Behaviour
{
    public const int FirstNormalDungeonId = 1;
    public const int FinalNormalDungeonId = 12;
    public const int CheckPointNormalDungeonId = 6;
    public const string EnterKey = "LabyrinthEnter";
    public const string ContentsCode = "Labyrinth";
    public const string DungeonKey = GuildDungeonUiShare.LabyrinthImpl.DungeonKey;
    private const int HardOffset = 100;
    private const string ItemTemplate = LabyrinthDungeonItem.TemplatePath;
    private const string ButtonTemplate = LabyrinthDungeonBtn.TemplatePath;

    /// <summary>The reward popup that the first-clear sequence opened.</summary>
    public static CommonRewardMsgPanel? resultPopup;

    public Picture background = null!;
    public SceneObject _redCover = null!;
    public SceneObject timePanel = null!;
    public GuildDungeonRemainTimeGauge timeGauge = null!;
    public SceneObject _resetTimeLabel = null!;

    /// <summary>The countdown with the words before it, shown and hidden with it.</summary>
    public SceneObject _nextResetRow = null!;
    public ImageButton resetButton = null!;
    public Grid dungeonItemGrid = null!;
    public ScrollView dragPanel = null!;
    public HorizontalLayoutEx dungeonBtnLayout = null!;
    public LabyrinthHelp help = null!;
    public LabyrinthDifficultlist _difficultList = null!;
    public SceneObject inputMask = null!;
    public SceneObject _anchor = null!;
    public SceneObject _hardOpenPanel = null!;
    public SceneObject _hardOpenAni = null!;
    public Label _hardOpenText = null!;
    public SceneObject _newDifficultyText = null!;
    public SceneObject _hardOpenModeLight = null!;

    public float _resetTurnInterval = 0.2f;
    public float _resetScrollStrength = 1;
    public float _resetAccelStart = 0.8f;
    public float _resetAccelEnd = 1.6f;
    public float _resetLastDelay = 1;
    public float _resetTurnTime = 0.4f;
    public float _hardOpenTextFadeInTimeLen = 0.3f;
    public float _hardOpenWaitTimeLen = 1;
    public float _hardOpenFlyTimeLen = 0.25f;
    public float _firstFlipDuration = 0.05f;
    public float _firstScaleX = 1.35f;
    public float _firstScaleY = 0.2f;
    public float _firstMoveUpY = 15;
    public float _firstDelayAfterFlip = 0.02f;
    public float _secondFlipDuration = 0.1f;
    public float _secondScaleX = 0.9f;
    public float _secondScaleY = 1;
    public float _thirdScaleDuration = 0.05f;
    public float springStrength = 5;

    public Difficulty _difficulty = Difficulty.Normal;
    public int _targetDungeonId = 1;
    public SceneObject? centerDungeonObject;
    public Vector3 lastDragPanelPosition;
    public float ScreenSize;

    [Transient]
    public Camera uiCamera = null!;
    public bool firstEnter = true;
    public SceneObject? _destroyEffect;
    public bool _loadingFinished;

    private static UserLabyrinthInfo Info => UserDB.instance.labyrinthInfo;
    private static LabyrinthLogic Logic => LabyrinthLogic.Instance;
    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    public int _firstDungeonId => Offset + FirstNormalDungeonId;
    public int _finalDungeonId => Offset + FinalNormalDungeonId;
    public int _checkPointDungeonId => Offset + CheckPointNormalDungeonId;
    private int CheckPointRestartId => _checkPointDungeonId + 1;
    private int Offset => _difficulty == Difficulty.Normal ? 0 : HardOffset;

    public static Difficulty GetUserDifficulty(int dungeonId) =>
        dungeonId < HardOffset ? Difficulty.Normal : Difficulty.Hard;

    public static Difficulty GetUserDifficulty(LabyrinthDifficultlist.GameDifficult difficult) =>
        difficult == LabyrinthDifficultlist.GameDifficult.DIFFICULT_NORMAL ? Difficulty.Normal : Difficulty.Hard;

    public static LabyrinthDifficultlist.GameDifficult getDifficulty(int dungeonId) =>
        dungeonId > HardOffset - 1
            ? LabyrinthDifficultlist.GameDifficult.DIFFICULT_HARD
            : LabyrinthDifficultlist.GameDifficult.DIFFICULT_NORMAL;

    public int getDungeonIdByDifficulty(int dungeonId) => dungeonId % HardOffset + Offset;

    protected override void OnStarted()
    {
        // Departure: the mode card's "NEW" mark lasts until the mode is first opened, and nothing else recorded it here.
        ContentsRollBook.Check(ContentsCode);
        _loadingFinished = false;
        _difficultList.Owner.SetActive(Logic.IsDifficultyEnabled);
        uiCamera = CommonTools.UiCamera!;
        timePanel.SetActive(false);
        // The strip's position shows in the numbered row under it, which stands for its bar.
        dragPanel.horizontalScrollBar.OrNull()?.Owner.SetActive(false);
        // Our screens are laid out on a height of 720 units, where the labyrinth was drawn for 640.
        ScreenSize = (float)Screen.Width * Theme.ScreenHeight / Screen.Height;
        background.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_Labyrinth");

        int visits = Session.GetInt(EnterKey);
        if (visits > 0)
            firstEnter = false;
        Session.SetInt(EnterKey, visits + 1);
        ItemShopUI.AddCloseDelegate(OnShopUIClosed);

        int chosen = Session.GetInt(DungeonKey);
        if (chosen != 0)
            _difficulty = GetUserDifficulty(chosen);
        else if (Logic._LastEnteredDungeonId != 0)
            _difficulty = GetUserDifficulty(Logic._LastEnteredDungeonId);
        InitDungeonItems(chosen != 0 || firstEnter);
        InitDungeonBtns();
        if (firstEnter)
            MoveToDungeon(_finalDungeonId, true, 0);
        else if (chosen != 0)
            MoveToDungeon(chosen, true, 0);

        showRedCover();
        StartRoutine(UpdateCenterDungeonItem());
        help.CloseHelp();
        TutorialManager.TutorialStart();
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
        StartRoutine(NetworkManager.instance.RequestGetUserLabyrinth(OnGetUserLabyrinth));
    }

    protected override void OnTeardown() => ItemShopUI.RemoveCloseDelegate(OnShopUIClosed);

    public void OnGetUserLabyrinth(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        Logic._IsResetAvailable = !reply.Has("LABYRINTH_INFO_NOT_FOUND");
        getUserLabyrinth(reply);
    }

    public void getUserLabyrinth(JsonObject reply)
    {
        Info.Load(reply);
        if (ItemShopUI.instance.OrNull() is null)
            Init();
        UserDB.instance.buffevent_map_feature_id = 0;
        UserDB.instance.pvpMapFeatureInfo = null;
        TopInfoAnchor.inst.OrNull()?.RequestGetFeverEventInfo(GameMode.Labyrinth, onGetFeverEventInfo);
    }

    public void onGetFeverEventInfo(JsonObject reply) => _loadingFinished = true;

    /// <summary>Rebuilds the screen from the run as the server last told it, and starts what it has to show.</summary>
    public void Init()
    {
        if (timePanel == null)
            return;
        ShowResetControls();
        var shown = _difficulty;
        if (Info.isReset)
            Session.DeleteKey(DungeonKey);
        ChooseTarget();
        if (_difficulty != shown)
        {
            InitDungeonItems(true);
            InitDungeonBtns();
        }
        var progress = resetDungeonItems();
        // Departure: renewing the buttons' states takes their marks off, and a strip already on its target does not
        // move to mark it again, so the number of the gate in the middle is marked here.
        if (centerDungeonObject.OrNull()?.Get<LabyrinthDungeonItem>() is { } centre)
            SelectDungeonBtn(centre.dungeonId);
        MoveToDungeon(_targetDungeonId, !firstEnter, 0);
        firstEnter = false;
        _difficultList.SetDifficult(getDifficulty(_targetDungeonId));
        _difficultList.SetItemClickDelegate(OnSelectDifficulty);
        showRedCover();
        StartSequence(progress);
    }

    private void ShowResetControls()
    {
        timePanel.SetActive(true);
        bool used = Info.resetLabyrinth != 0;
        resetButton.IsEnabled = !used;
        _resetTimeLabel.SetActive(!used);
        timeGauge.Owner.SetActive(used);
        _nextResetRow.SetActive(used);
        if (used)
            timeGauge.StartTimer(
                GuildDungeonUiShare.LabyrinthImpl.ResetHour,
                GuildDungeonUiShare.LabyrinthImpl.ResetMinute,
                OnTimeIsUp
            );
        resetWatch?.Stop();
        resetWatch = used ? null : StartRoutine(AskAgainAtTheReset());
    }

    private Routine? resetWatch;

    /// <summary>
    /// Departure: with the day's reset unused there is no countdown, yet the server begins the run afresh at the
    /// daily reset all the same; the screen left open past it asks for the run again, as the countdown's end does.
    /// </summary>
    private IEnumerator AskAgainAtTheReset()
    {
        var at = GuildDungeonRemainTimeGauge.CalculateResetDate(
            TimeTool.ServerNow,
            Math.Clamp(GuildDungeonUiShare.LabyrinthImpl.ResetHour, 0, 23),
            Math.Clamp(GuildDungeonUiShare.LabyrinthImpl.ResetMinute, 0, 59)
        );
        while (TimeTool.ServerNow < at)
            yield return WaitFor.Seconds(1);
        resetWatch = null;
        OnTimeIsUp();
    }

    private void ChooseTarget()
    {
        if (Session.GetInt(DungeonKey) is var chosen and not 0)
            _targetDungeonId = chosen;
        else
        {
            _targetDungeonId = Info.dungeonId;
            _difficulty = GetUserDifficulty(_targetDungeonId);
            if (Info.checkPointState == UserLabyrinthInfo.CheckPointState.OpenReward && isCheckPointEnabled)
                _targetDungeonId = CheckPointRestartId;
        }
        Session.SetInt(DungeonKey, _targetDungeonId);
        _difficulty = GetUserDifficulty(_targetDungeonId);
    }

    /// <summary>One sequence a state: a first clear's reward, else a reset, else a newly opened difficulty.</summary>
    private void StartSequence(LabyrinthDungeonItem? progress)
    {
        if (Logic.HasFirstReward)
        {
            if (_destroyEffect == null)
            {
                _destroyEffect = Resources.Require<SceneObject>(MapPieces.BurstPath).Clone(Owner.Transform);
                _destroyEffect.SetActive(false);
                _destroyEffect.Name = "DestroyEffect_UI";
            }
            LockForSequence();
            StartRoutine(showFirstReward(_targetDungeonId));
            return;
        }
        if (Logic._IsReset)
        {
            LockForSequence();
            StartRoutine(showResetLabyrinth(_targetDungeonId));
            Logic.ClearFirstRewardChange();
            return;
        }
        if (Logic.IsNormalDungeonAllClear || Info._isDifficultyOpen)
        {
            LockForSequence();
            StartRoutine(showNewDifficultyOpen());
        }
        else
            Logic.ClearFirstRewardChange();
        progress.OrNull()?.ShowChar(true);
    }

    private void LockForSequence()
    {
        CommonTools.LockInputForUI(false);
        inputMask.SetActive(true);
    }

    private void UnlockAfterSequence()
    {
        inputMask.SetActive(false);
        CommonTools.UnlockInputForUI(false);
    }
}
