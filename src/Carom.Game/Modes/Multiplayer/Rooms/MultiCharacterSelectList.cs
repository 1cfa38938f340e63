namespace Carom.Game.Modes;

/// <summary>
/// The player's own picks in a room: six places, of which the share of the room's size is open, the ready marks, and
/// the button that opens the unit list. It shows only what the room server echoed.
/// </summary>
public sealed partial class MultiCharacterSelectList : ArrangeUIBase
{
    public const int ADD_SELECT_SECONDS = 120;
    public const int HURRY_UP_TIME = 10;
    private const string CountdownSound = "MULTIPLAY_READY_COUNT";
    private const float ReadyMarkDelay = 0.7f;
    private const string OthersTitleLine = "unitmgr_title_others";

    /// <summary>Where the clock stands on another player's list, which has no ready button.</summary>
    private const float OthersClockY = 67;

    public bool isMine;
    public SceneObject[] aReadyObj = [];
    public SceneObject? readyButton;
    public SceneObject otherBG = null!;

    /// <summary>The line under the title, in the own colour or in the others'.</summary>
    public Sprite spriteLineBG = null!;

    public SceneObject clock = null!;
    public SceneObject goReadyComplete = null!;
    public SceneObject spriteReadyEffect = null!;
    public Label labelUserName = null!;
    public Label labelPower = null!;
    public Sprite spritePlayerNum = null!;
    public ImageButton imgBtnChangeHero = null!;
    public Sprite spriteChangeHeroIcon = null!;
    public Label labelChangeHero = null!;
    public UISwitch uiSwitch = null!;

    /// <summary>While it is shown the list takes no placing; the ready mark shows it.</summary>
    public SceneObject readyComplete = null!;

    [Transient]
    public DateTime StartTime;

    [Transient]
    public int saveSec = HURRY_UP_TIME;

    [Transient]
    public WaitingRoomController? waitingRoomController;

    [Transient]
    public bool isReady;

    private int OpenSlots => UserDB.CharacterSlotMax / Math.Max(1, waitingRoomController.OrNull()?.capacity ?? 2);

    private MultiCharacterArrangeSlotItem Slot(int index) => (MultiCharacterArrangeSlotItem)slots[index];

    protected override void OnStarted()
    {
        foreach (var slot in slots.Cast<MultiCharacterArrangeSlotItem>())
        {
            slot.Reset();
            slot.SetMultiLock(true);
            var listener = EventListener.Get(slot.Owner);
            listener.Clicked += OnSlotClick;
            listener.LongPressed += OnSlotLongTap;
        }
        labelChangeHero.Text = Localization.Localize("MULTICHARCTER_SELECT_CHANGE_PICKING");
        uiSwitch.Initialize(doSetActiveState: true);
    }

    public void SetMyInformation(string name, int nSlotNum, int capacity)
    {
        labelUserName.Text = name;
        Init(
            true,
            nSlotNum,
            slot =>
                (UnitArrangeManager.instance.OrNull() as UnitArrangeManagerMultiplay)?.OnArrangeSelectCursorClick(slot)
        );
    }

    public void Init(bool _isMine, int nSlotNum, OnUnitArrangeSlotItemClickDelegate? _delegate)
    {
        isMine = _isMine;
        StartTime = TimeTool.ServerNow.AddSeconds(ADD_SELECT_SECONDS);
        spritePlayerNum.SpriteName = nSlotNum == 0 ? "room_icon_host" : $"room_icon_guest_{nSlotNum + 1}_mine";
        arrangeCharacterDelegate = _delegate;
        if (isMine)
            return;
        readyButton.OrNull()?.SetActive(false);
        otherBG.SetActive(true);
        spriteLineBG.SpriteName = OthersTitleLine;
        var at = clock.Transform.LocalPosition;
        clock.Transform.LocalPosition = new(at.X, OthersClockY, 0);
    }

    /// <summary>The echo of an own pick: a unit that already stands in another place stays there alone.</summary>
    public void SetCharacterInfo(long nSrl, int slot)
    {
        if (slot < 0 || slot >= slots.Length)
            return;
        if (nSrl == 0)
        {
            CommonTools.Log("SetCharacterInfo nSrl is 0");
            Slot(slot).SetMultiLock(true);
            return;
        }
        if (IsDuplicatePick(nSrl))
            return;
        var previous = slots[slot].characterSrl;
        Slot(slot).SetMultiLock(false);
        slots[slot].SetCharacter(nSrl, bAlarm: false);
        Slot(slot).SetMultiLock(false);
        Slot(slot).ShowLevelBadge(true);
        ToggleInInventory(nSrl);
        if (previous > 0)
            ToggleInInventory(previous);
    }

    public void SetUnpick(int nSlot)
    {
        if (nSlot < 0 || nSlot >= slots.Length)
            return;
        var serial = slots[nSlot].characterSrl;
        slots[nSlot].Reset();
        Slot(nSlot).SetMultiLock(nSlot >= OpenSlots);
        if (serial > 0)
            ToggleInInventory(serial);
    }

    public bool IsDuplicatePick(long nSrl) => slots.Any(slot => slot.characterSrl == nSrl);

    /// <summary>
    /// Whether the own picks have all come back: every open place holds a unit, or as many as the player has heroes of
    /// different kinds, beyond which no default pick can be made.
    /// </summary>
    public bool IsAllReceiveDefaultCharacter()
    {
        var filled = slots.Take(OpenSlots).Count(slot => slot.characterSrl > 0);
        return filled >= PicksPossible(UserDB.instance.GetAllUserOwnedCharacters(), OpenSlots);
    }

    /// <summary>How many places picks can fill: one hero of each kind at most.</summary>
    public static int PicksPossible(IEnumerable<UserDB.UserOwnedCharacter> owned, int openSlots) =>
        Math.Min(openSlots, RoomEntry.HeroLines(owned));

    public void SetWaitRoomUserPower(IEnumerable<UserDB.UserOwnedCharacter> userCharacters) =>
        labelPower.Text = CharacterHelper.GetTeamAndSkillPowerString(
            CharacterHelper.GetTeamAndSkillPower(userCharacters)
        );

    /// <summary>Writes the six places, 0 for an empty one, for the next room's default picks.</summary>
    public void SaveMultiPlayCharacterList() =>
        DevicePrefs.SetString(LastPicksKey, string.Join(",", slots.Select(slot => Math.Max(0, slot.characterSrl))));

    public static string LastPicksKey => $"MULTIPLAY_CHARACTER_LIST:GSN#{UserDB.instance.gsn}";

    public void HurryUpSound(int nSec)
    {
        if (nSec == saveSec)
            return;
        saveSec = nSec;
        SoundManager.instance.Play(CountdownSound);
    }

    private void ToggleInInventory(long serial) =>
        UnitArrangeManager
            .instance.OrNull()
            ?.unitInventory.OrNull()
            ?.GetInvenItemAndNotUserFilterItemData(serial)
            ?.ToggleSelectedWithUi();
}
