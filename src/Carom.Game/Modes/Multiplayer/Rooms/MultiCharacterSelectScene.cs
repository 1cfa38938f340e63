using OtherState = Carom.Game.Modes.MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE;

namespace Carom.Game.Modes;

/// <summary>
/// The screen of a room: each player picks a share of the six heroes, the guests get ready and the host starts. It
/// draws what the room controller on the same object decides, with the team's totals and its element pentagon.
/// </summary>
public sealed partial class MultiCharacterSelectScene : Behaviour
{
    public const int DEFAULT_USER_SLOT = 3;
    public const int DEFAULT_CREATE_OTHER_SLOT = 2;
    private const int labelDungeonNameMaxChar = 10;

    public Label labelRoomName = null!;
    public Label labelPassword = null!;
    public SceneObject passwordMarker = null!;
    public Label labelDifficulty = null!;
    public Label labelDungeonName = null!;
    public Label labelTeamHp = null!;
    public Label labelTeamPower = null!;
    public Label labelAp = null!;
    public SceneObject goHostReward = null!;
    public SceneObject btnHostReward = null!;
    public SceneObject btnEmptyReward = null!;
    public SceneObject goHostButtons = null!;
    public ImageButton btnStart = null!;
    public SceneObject goGuestButtons = null!;
    public ImageButton btnReady = null!;
    public Label labelReadyButton = null!;
    public SceneObject btnRoomConfig = null!;
    public MultiCharacterRoomConfigPopup roomConfigPopup = null!;
    public PropertyPentagonGraph pentagonGraph = null!;
    public List<MultiCharacterOtherPlayerSlot> listOtherSlots = [];

    [Transient]
    public UnitArrangeManagerMultiplay unitArrangeManager = null!;

    [Transient]
    public WaitingRoomController? waitController;

    /// <summary>The own picks by hero line, so that no line is picked twice.</summary>
    [Transient]
    public Dictionary<int, string> myPickList = [];

    [Transient]
    public int roomID;

    [Transient]
    public int password;

    [Transient]
    public int limitLevel;

    [Transient]
    public string roomTitle = "";

    [Transient]
    public bool _bReady;

    private static UserDB User => UserDB.instance;

    private MultiCharacterSelectList PickList => (MultiCharacterSelectList)unitArrangeManager.unitArrangeUI;

    private static UserDB.EventDungeonInfo? Dungeon =>
        User.GetEventDungeon(MemPlayerPrefs.instance.GetInt64("eventDungeonSRL"));

    protected override void OnWake()
    {
        unitArrangeManager = Get<UnitArrangeManagerMultiplay>()!;
        Owner.SetActive(false);
        var room = User.selectGameMode switch
        {
            BattleSetupInfo.GameMode.EventDungeonMulti => Install<WaitingRoomController_Event>(),
            BattleSetupInfo.GameMode.Hassle => Install<WaitingRoomController_Hassle>(),
            BattleSetupInfo.GameMode.GuildDungeon => Install<WaitingRoomController_Guild>(),
            _ => (WaitingRoomController)Install<WaitingRoomController_Advent>(),
        };
        PickList.waitingRoomController = room;
        Owner.SetActive(true);
    }

    private T Install<T>()
        where T : WaitingRoomController, new() => CommonTools.CopyController<WaitingRoomController, T>(Owner);

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        waitController = Get<WaitingRoomController>();
        (unitArrangeManager.waitController, unitArrangeManager.multiScene) = (waitController, this);
        RebindNavigation();
        btnStart.IsEnabled = false;
        for (var index = 0; index < listOtherSlots.Count; index++)
        {
            listOtherSlots[index].InitPlayerUI(0, index + 1);
            listOtherSlots[index].UpdateStatusUI(OtherState.WaitMatching);
        }
        DungeonEntry.OfferGradeReward(OnOpenGiftBox);
        SceneMgr.instance.OnCompleteLoadScene(SceneNames.MultiCharacterSelect);
    }

    /// <summary>Leaving a room asks first, from the back and the home button alike.</summary>
    private static void RebindNavigation()
    {
        foreach (
            var (control, message) in new[]
            {
                ("MenuBackButton", "MatchingCancelBack"),
                ("GoHomeBtn", "MatchingCancelHome"),
            }
        )
            if (SceneObject.Find(control)?.Get<ButtonMessage>() is { } button)
                button.FunctionName = message;
    }

    /// <summary>The panel of a member of that seat: the own seat is left out of the row.</summary>
    public MultiCharacterOtherPlayerSlot? PanelOf(long gsn) => listOtherSlots.Find(panel => panel.gsn == gsn);

    public void ReqPickCharacter(long characterSrl, int slot) => ReqPickCharacter($"{characterSrl}", slot);

    public void ReqPickCharacter(string strCharacterSrl, int slot) =>
        waitController.OrNull()?.PickCharacter(slot, strCharacterSrl);
}
