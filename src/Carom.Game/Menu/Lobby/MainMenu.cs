/*
 * Puts up the lobby's background and starting state, then handles pauses and the lobby's end.
 * OnStarted lays the background through SetMainLobby, refreshes the menu's state and reports the
 * entry. OnPause compares server times across a pause to decide whether events are requested
 * again. OnTeardown takes back the handlers that the popup tracker and the shop hold on this
 * lobby.
 */
namespace Carom.Game.Menu;

/// <summary>The lobby, where the login leads and every screen returns. This file has its parts and its life.</summary>
public sealed partial class MainMenu : Behaviour
{
    private const string LobbyScenery = "Lobby_New";

    private static readonly TimeSpan LongAbsence = TimeSpan.FromMinutes(5);

    public SceneObject myCharacters = null!;
    public SceneObject myInfoPanel = null!;
    public SceneObject pvpGameModeSelectPanel = null!;
    public SceneObject characterOpenEventIcon = null!;
    public MainMenuShortCutGridView eventGrid = null!;
    public uialigner modeButtonLayout = null!;
    public SceneObject guild = null!;
    public MenuLock guildLock = null!;
    public SceneObject vip = null!;
    public NavigationMenuManager menuBar = null!;
    public SceneObject? rankingBtn;
    public SceneObject friendBtn = null!;
    public Label teamGradeLabel = null!;
    public Label teamPowerLabel = null!;
    public SceneObject pveGuideArrow = null!;
    public SceneObject? pvpbuffIcon;
    public SceneObject? pvpfeverIcon;
    public SceneObject pvefeverIcon = null!;
    public SceneObject dungeonfeverIcon = null!;
    public SceneObject dungeonEventAreaIcon = null!;
    public SceneObject eventAdventMultiIcon = null!;
    public SceneObject gatherStoneIcon = null!;
    public Picture customBG = null!;
    public SceneObject randomShopBtn = null!;
    public MainMenuBubble mainMenuBubble = null!;

    /// <summary>
    /// Starting at the epoch makes a resume that comes before this is set count as a long absence.
    /// </summary>
    private DateTime lasteventchecktime = DateTime.UnixEpoch;
    private float userNameLabelYPos;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private static MemPlayerPrefs Memory => MemPlayerPrefs.instance;

    public void SetMainLobby()
    {
        var bundles = AssetBundleManager.instance;
        // A chosen background takes the place of the scenery, which is then not loaded; a missing
        // scenery asset adds nothing.
        if (User.GetGameSetup("mainbg") is { } custom)
        {
            customBG.Owner.SetActive(true);
            customBG.Texture = bundles.LoadBackgroundImage(custom.value1);
        }
        else if (bundles.LoadAssetBundle<SceneObject>("backgroundimage", LobbyScenery).OrNull() is { } scenery)
            CommonTools.AddChild(GetInParents<Camera>()!.Owner, scenery, applyChildTransfrom: true);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        SetMainLobby();
        ChangeMainMenuState();
        LabyrinthLogic.Instance.ClearFirstRewardResult();
        if (DevicePrefs.GetInt(SeenMyInfoKey) == 1)
            DisableMoveMyInfoBtn();
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_ENTER_LOBBY);
        userNameLabelYPos = Info<Label>("UserNameLabel").Transform.LocalPosition.Y;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            lasteventchecktime = TimeTool.ServerNow;
        else if (TimeTool.ServerNow - lasteventchecktime >= LongAbsence)
        {
            // Lowered before the request, because RequestEventsIfDue decides for itself whether
            // one is due.
            User.mainmenueventchecker.login = false;
            RequestEventsIfDue();
        }
    }

    protected override void OnTeardown()
    {
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.popupEvent.Remove(OnTrackPopupCount);
        ItemShopUI.RemoveCloseDelegate(OnShopUIClosed);
        // OpenRandomShop adds this one. If the lobby goes while the shop is open, the shop would
        // otherwise call back into a lobby whose mark and timer are gone.
        ItemShopUI.RemoveCloseDelegate(CloseRandomShop);
    }
}
