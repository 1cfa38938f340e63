/*
 * Builds the screen's references once, through InitUI, and afterwards serves the state switches,
 * menus and dock calls that use them. InitUI stores the controller first, because Layer finds each
 * panel under that controller's HUD camera, and then sets up the common, ready, play, defeat and
 * result panels. Buttons passed to Wire report to one shared OnClick. InitPlayUI also picks the
 * dock, so dock calls depend on it having run. The dock's dynamic texture is created on demand by
 * InitCharacterSelectUIInfo and released in OnTeardown.
 */
using MongoDB.Bson;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>Runs the battle screen: finds the panels of the HUD, switches between them and answers their buttons.</summary>
public sealed partial class BattleUIManager : Behaviour
{
    private const string ResultTemplate = "Prefabs/UI/Battle/GameResultPanel";
    private const string ReadyButtonPath = "AnchorBottomCenter/Panel/ReadyComplete";
    private const string HelpPath = "AnchorBottomCenter/Panel/HelpLabel";
    private const string HelpFramePath = "AnchorBottomCenter/Panel/HelpBG";
    private const string MenuButtonPath = "AnchorBottomLeft/Panel/MenuButton";
    /// <summary>
    /// Ends in a slash because InitDock appends the name of the panel it picks.
    /// </summary>
    private const string DockPanelPath = "AnchorBottomCenter/BottomCenterPanel/";
    private const int DockPictureWidth = 91;
    private const int DockPictureHeight = 94;

    public SceneObject playUI { get; private set; } = null!;
    public SceneObject netReconnectUI { get; private set; } = null!;
    public SceneObject netBattleReconnectUI { get; private set; } = null!;
    public SceneObject dropBoxUI { get; private set; } = null!;
    public Slider mapZoomSlider { get; private set; } = null!;
    public Dock dock { get; private set; } = null!;

    /// <summary>The turn timer; only shared battles have one.</summary>
    public TurnTimeOut? timeout { get; private set; }
    /// <summary>
    /// A template set here before InitUI takes precedence; InitResultUI loads the default one only
    /// while this is null.
    /// </summary>
    public SceneObject? objGameResultPrefab { get; set; }
    public SceneObject objMenu { get; private set; } = null!;
    public SceneObject? objTutorial { get; private set; }
    public SceneObject menuDisable { get; private set; } = null!;
    public SceneObject turnEnd { get; private set; } = null!;
    public SceneObject openChatting { get; private set; } = null!;
    public SceneObject chatSignage { get; private set; } = null!;
    public SceneObject characterInfoBtn { get; private set; } = null!;
    public SceneObject aiBtn { get; private set; } = null!;
    public SceneObject speedBtn { get; private set; } = null!;
    public SceneObject automaticBattleBtn { get; private set; } = null!;
    public WarningNotice _warningNotice { get; set; } = null!;
    public BattleMissionUI? _battleMissionUI { get; set; }
    public DynamicTextureMaker? dockIconDynamicTexture { get; private set; }

    /// <summary>
    /// Comes from the network set-up, not from the game mode. The dock, the turn timer and the
    /// stopping of the clock behind the menu go by this, while the choice of ready panel goes by
    /// IsShared.
    /// </summary>
    private static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;

    private BattleController _battleController { get; set; } = null!;
    private SceneObject _rootUI { get; set; } = null!;
    private SceneObject _commonUI { get; set; } = null!;
    private SceneObject _blackBackground { get; set; } = null!;
    private SceneObject _letterBoxTop { get; set; } = null!;
    private SceneObject _letterBoxBottom { get; set; } = null!;
    private SceneObject _previewUI { get; set; } = null!;
    private SceneObject _readyUI { get; set; } = null!;
    /// <summary>
    /// Stays null unless the mode is a shared one.
    /// </summary>
    private SceneObject? _waitPlayerUI { get; set; }
    /// <summary>
    /// Stays null when no result template can be loaded, so its users must check it first.
    /// </summary>
    private SceneObject? _objGameResult { get; set; }
    private BattleResultUI? _resultUI { get; set; }

    /// <summary>
    /// Reads the controller's set-up, which is not filled in while InitUI runs; the Init methods
    /// therefore take the mode as a parameter.
    /// </summary>
    private GameMode Mode => _battleController.battleSetupInfo.gameMode;

    /// <summary>
    /// Reads the mode from the stored preferences, and a name that does not parse falls back to
    /// GameMode.All. The order matters: the controller is assigned before the first Layer call, and
    /// InitPlayUI sets the dock before the dock's character selection is given its click handler.
    /// </summary>
    public void InitUI(BattleController controller)
    {
        (_battleController, _rootUI) = (controller, controller.goHud);
        // The controller fills in its set-up only after this.
        var mode = Enum.TryParse(MemPlayerPrefs.instance.GetString(BattleSetupInfo.GameModeKey), out GameMode named)
            ? named
            : GameMode.All;

        // The panels go by their paths in the HUD, the same paths the battle's flow and its tutorial reach them by.
        _previewUI = Layer("PreviewUI");
        Wire(_previewUI.Child("AnchorBottomCenter/Panel/PreviewEndbutton"));
        InitCommonUI();
        InitReadyUI(mode);
        InitPlayUI(mode);
        InitDefeatUI();
        objMenu = Layer("MenuUI");
        objTutorial = _rootUI.Transform.Find("UI Camera/TutorialUI")?.Owner;
        dock.InitCharacterSelectUI(OnClick);
        InitResultUI();
    }

    /// <summary>
    /// The first call creates the texture and later calls reuse it. The texture exists before
    /// dock.Init runs and is applied only after it.
    /// </summary>
    public void InitCharacterSelectUIInfo()
    {
        if (!HasPlayUI())
            return;
        if (dockIconDynamicTexture is null)
        {
            dockIconDynamicTexture = new DynamicTextureMaker();
            dockIconDynamicTexture.Create(DockPictureWidth, DockPictureHeight);
        }
        dock.Init();
        dockIconDynamicTexture.Apply();
    }

    public void RefreshCharacterSelectUI()
    {
        if (HasPlayUI())
            dock.Refresh();
    }

    public void LeaveGame() => SceneMgr.instance.BackToLastLevel();

    /// <summary>
    /// Clearing the field along with destroying the texture keeps a destroyed one from being
    /// reused, since InitCharacterSelectUIInfo creates a texture only when the field is null.
    /// </summary>
    protected override void OnTeardown()
    {
        dockIconDynamicTexture?.Destroy();
        (dockIconDynamicTexture, tutorialPopupCloseDelegate) = (null, null);
    }

    private static bool IsShared(GameMode mode) =>
        mode is GameMode.AdventMulti or GameMode.EventDungeonMulti or GameMode.Hassle;

    /// <summary>
    /// Not the same split as IsShared: AdventMulti is in both lists, while EventDungeonMulti and
    /// Hassle are shared but show no drop boxes. A mode listed here still needs hasDropBox before
    /// the counter appears.
    /// </summary>
    private static bool CountsDropBoxes(GameMode mode) =>
        mode
            is GameMode.PvE
                or GameMode.EventDungeonSingle
                or GameMode.AdventSingle
                or GameMode.AdventMulti
                or GameMode.Labyrinth
                or GameMode.WeekDungeon;

    private void InitCommonUI()
    {
        _commonUI = Layer("CommonUI");
        _blackBackground = _commonUI.Child("AnchorCenter/PopupBackground");
        _letterBoxTop = _commonUI.Child("AnchorTop/LetterBoxPanel");
        _letterBoxBottom = _commonUI.Child("AnchorBottom/LetterBoxPanel");
        netReconnectUI = Layer("NetReconnectUI");
        netBattleReconnectUI = netReconnectUI.Child("AnchorCenter/NetBattleReconnectUI");
    }

    /// <summary>
    /// Shared modes use their own ready panel plus a waiting panel. The others use the common one,
    /// whose three side groups appear only in PvP.
    /// </summary>
    private void InitReadyUI(GameMode mode)
    {
        _readyUI = Layer(IsShared(mode) ? "ReadyUI_Multi" : "ReadyUI");
        if (IsShared(mode))
            _waitPlayerUI = Layer("ReadyUI_Wait");
        else
        {
            foreach (var side in (string[])["AnchorBottomRight", "AnchorBottomLeft", "AnchorTop"])
                _readyUI.Child(side).SetActive(mode == GameMode.PvP);
        }

        var button = Wire(_readyUI.Child(ReadyButtonPath));
        // In a repeated run the button's timer presses it by sending a message to its target, so
        // the target is set to this object to have the press arrive here.
        if (RepeatRun.isPlaying)
            button.Get<TimeOutButtonManager>()?.SetTarget(Owner);
        _battleMissionUI.OrNull()?.InitBattleMissionUI();
    }

    /// <summary>
    /// Sets playUI first, because the button look-ups, InitGuildScore and InitDock all search
    /// beneath it.
    /// </summary>
    private void InitPlayUI(GameMode mode)
    {
        playUI = Layer("PlayUI");
        var topRight = playUI.Child("AnchorTopRight/Panel");
        turnEnd = Wire(topRight.Child("TurnEnd"));
        openChatting = Wire(topRight.Child("OpenChatting"));
        chatSignage = topRight.Child("ChatSignage");
        Wire(topRight.Child("FindNextCharacter"));
        mapZoomSlider = topRight.Child<Slider>("MapZoom/MapZoomSlider");
        mapZoomSlider.Changed = OnMapSliderBarChange;
        dropBoxUI = topRight.Child("DropBoxUI");
        dropBoxUI.SetActive(CountsDropBoxes(mode) && UserDB.instance.hasDropBox);

        // Wire hands back the button itself, so the field holds the shade under the menu button
        // and not the button.
        menuDisable = Wire(playUI.Child(MenuButtonPath)).Child("DisableBG");
        characterInfoBtn = playUI.Child("AnchorBottomLeft/Panel/CharacterInfoButton");
        aiBtn = playUI.Child("AnchorBottomRight/Panel/UserAiButton");
        speedBtn = playUI.Child("AnchorBottomRight/Panel/SpeedUpButton");
        automaticBattleBtn = Wire(playUI.Child("AnchorBottomRight/Panel/AutomaticBattleUI"));

        InitGuildScore(mode);
        InitDock();
        SetTurnEndEnable(false);
    }

    /// <summary>
    /// Shows either the single dock or the turn timer, by IsMultiplay. In a single battle it
    /// returns early and timeout stays null.
    /// </summary>
    private void InitDock()
    {
        var single = playUI.Child(DockPanelPath + "SingleUI");
        var timer = playUI.Child<TurnTimeOut>("TurnTimeOut");
        single.SetActive(!IsMultiplay);
        timer.Owner.SetActive(IsMultiplay);
        if (!IsMultiplay)
        {
            dock = single.Child<Dock>("Dock");
            return;
        }

        // A missing user list counts as 0 players and so takes the two-player panel, as 2 does; 3
        // or more take MultiUI_3P.
        int players = MemPlayerPrefs.instance.GetObject<BsonDocument>("users")?.ElementCount ?? 0;
        var shared = playUI.Child(DockPanelPath + (players > 2 ? "MultiUI_3P" : "MultiUI_2P"));
        shared.SetActive(true);
        (dock, timeout) = (shared.GetInChildren<MultiDock>(includeInactive: true)!, timer);
    }

    private void InitResultUI()
    {
        if (objGameResultPrefab == null)
            objGameResultPrefab = Resources.Load<SceneObject>(ResultTemplate);
        // Still null here means that the load failed too. The error is logged and the set-up ends
        // without a result panel instead of throwing.
        if (objGameResultPrefab == null)
        {
            CommonTools.LogError("전투결과UI 프리팹 설정안됨");
            return;
        }
        _objGameResult = CommonTools.AddChild(_battleController.HudCamera, objGameResultPrefab, true);
        _resultUI = _objGameResult.Get<BattleResultUI>();
        // Kept hidden until SetActiveResultUI shows it for the Result state.
        _objGameResult.SetActive(false);
    }

    /// <summary>
    /// Guards the dock calls: playUI and dock are both set during InitPlayUI, so a call that comes
    /// too early is logged and skipped.
    /// </summary>
    private bool HasPlayUI()
    {
        if (playUI == null)
            CommonTools.Log("playUI is null.");
        return playUI != null;
    }

    private SceneObject Layer(string name) => _battleController.HudCamera.Child(name);

    /// <summary>
    /// Adds the handler without checking for an earlier one, so wiring the same button twice would
    /// run OnClick twice for a press. Returns the button so that a look-up and its wiring fit in
    /// one expression.
    /// </summary>
    private SceneObject Wire(SceneObject button)
    {
        EventListener.Get(button).Clicked += OnClick;
        return button;
    }
}
