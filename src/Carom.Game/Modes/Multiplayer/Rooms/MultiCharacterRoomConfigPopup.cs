namespace Carom.Game.Modes;

/// <summary>
/// A room's settings: title, lowest level, two or three players and a four-digit password. On a dungeon screen it
/// creates the room through the lobby; in the room it changes the room through the waiting room.
/// </summary>
public sealed partial class MultiCharacterRoomConfigPopup : Behaviour
{
    public const int MIN_PLAYER_NUM = 2;
    public const string TemplatePath = "MultiRoomCreatePopup";
    public const int PresetNames = 4;
    public const string PresetKey = "CREATE_ROOM_POPUP_ROOM_PRESET_LIST_";
    public const int LongestTitle = 20;
    private const float RoomSceneZ = -80;

    public Label labelTitle = null!;
    public Label labelAccept = null!;
    public Label labelDungeonDifficult = null!;
    public Label labelDungeonName = null!;

    /// <summary>The dungeon's row and the password's row, laid out again whenever their texts change.</summary>
    public HorizontalLayout layout = null!;
    public HorizontalLayout passwordInfoLayout = null!;

    /// <summary>The ready-made room names, one of which the player may take instead of typing.</summary>
    public UIPopupListTransModEx comboBoxRoomPreset = null!;
    public TextInput inputRoomName = null!;
    public TextInput inputLimitLevel = null!;
    public TextInput inputPassword = null!;
    public CheckBox[] checkBoxMaxPlayer = [];
    public CheckBox checkPrivate = null!;
    public Sprite spritePassBG = null!;
    public ImageButton BtnCopy = null!;

    [Transient]
    public long eventSrl;

    [Transient]
    public BattleSetupInfo.GameMode gameMode;

    [Transient]
    public CurseFilter? curseFilter;

    private static bool InRoom => SceneMgr.CurrentLevelName == SceneNames.MultiCharacterSelect;

    protected override void OnStarted()
    {
        if (!InRoom)
            return;
        Owner.SetActive(false);
        CommonTools.SetLocalPosZ(Owner, RoomSceneZ);
    }

    /// <summary>Opens the settings of a room to be made for a dungeon screen's chosen dungeon.</summary>
    public static void OpenForNewRoom(BattleSetupInfo.GameMode mode, long serial) =>
        CommonTools
            .AddChild<MultiCharacterRoomConfigPopup>(CommonTools.PopupParent(), TemplatePath, applyChildTransfrom: true)
            .Init(mode, serial, "");

    public void Init(BattleSetupInfo.GameMode mode, long serial, string roomName)
    {
        var prefs = MemPlayerPrefs.instance;
        var (capacity, password, limit) = (
            prefs.GetInt("RoomConfigCapacity", MIN_PLAYER_NUM),
            prefs.GetInt("RoomConfigPassword", 0),
            prefs.GetInt("RoomConfigLimitLv", 0)
        );
        (gameMode, eventSrl) = (mode, serial);
        labelTitle.Text = Localization.Localize(
            InRoom ? "CREATE_ROOM_POPUP_TITLE_CHANGE" : "CREATE_ROOM_POPUP_TITLE_CREATE"
        );
        labelAccept.Text = Localization.Localize(
            InRoom ? "CREATE_ROOM_POPUP_ROOM_BTN_CHANGE" : "CREATE_ROOM_POPUP_ROOM_BTN_CREATE"
        );
        if (UserDB.instance.GetEventDungeon(serial) is { } dungeon)
        {
            labelDungeonDifficult.Text = AdventDungeonHelper.SetDungeonDifficult(dungeon.difficult_string);
            labelDungeonDifficult.Color = AdventDungeonHelper.GetDungeonDifficultColor(
                dungeon.dungeonType,
                dungeon.difficult_string
            );
            labelDungeonName.Text = dungeon.displayName;
        }
        layout.Reposition();
        passwordInfoLayout.Reposition();
        inputRoomName.text =
            roomName.Length > 0 ? roomName : Localization.Localize($"{PresetKey}{Rng.Range(1, PresetNames + 1)}");
        ShowPresetOf(inputRoomName.text);
        inputLimitLevel.text = limit == 0 ? "" : $"{limit}";
        for (var index = 0; index < checkBoxMaxPlayer.Length; index++)
            checkBoxMaxPlayer[index].SetSilently(index + MIN_PLAYER_NUM == capacity);
        inputPassword.text = password == 0 ? "" : $"{password}";
        checkPrivate.SetSilently(password != 0);
        SetPasswordUI();
    }

    /// <summary>
    /// The ready names' box shows the name the field holds, or nothing when the room's title is none of them: a name
    /// drawn for the box alone read "Quick run" beside a room called "Friends welcome".
    /// </summary>
    private void ShowPresetOf(string name)
    {
        var index = Enumerable
            .Range(1, PresetNames)
            .FirstOrDefault(preset => Localization.Localize($"{PresetKey}{preset}") == name);
        if (index > 0)
            comboBoxRoomPreset.setselectQuite(index - 1);
        else
            comboBoxRoomPreset.ClearQuietly();
    }

    /// <summary>A preset the player chose takes the name field; the list's own first report at its start does not.</summary>
    private void OnPresetChosen(string key)
    {
        if (comboBoxRoomPreset.isOpen)
            inputRoomName.text = Localization.Localize(key);
    }

    public void OnClickPrivateCheckBox()
    {
        SetPasswordText();
        SetPasswordUI();
    }

    public void SetPasswordText() =>
        inputPassword.text = checkPrivate.IsChecked ? $"{Rng.Range(RoomPasswords.Lowest, RoomPasswords.Highest)}" : "";

    public void SetPasswordUI()
    {
        var locked = checkPrivate.IsChecked;
        inputPassword.Enabled = locked;
        inputPassword.Owner.Get<Collider>()?.Enabled = locked;
        spritePassBG.Alpha = locked ? 1 : 0.5f;
        BtnCopy.IsEnabled = locked;
        BtnCopy.Owner.Send("UpdateImage");
    }

    public void OnClickCopyPassword()
    {
        if (inputPassword.text.Length == 0)
        {
            CommonTools.LogError("There is no password to copy.");
            return;
        }
        App.Clipboard = inputPassword.text;
        CommonTools.MessageBox(Localization.Localize("CONFIG_COPY_COMPLETE_POPUP"));
    }

    public void OnClickCancel() => Close();

    private void Close()
    {
        if (InRoom)
            Owner.SetActive(false);
        else
            Owner.Destroy();
    }
}
