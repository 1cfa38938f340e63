/*
 * Fills a detail view from one owned rune and decides which actions it offers. Init stores the
 * unit, the rune and the list it came from, then UpdatePanel works out how the rune is worn and
 * redraws everything from that one answer, buttons last. ShowRune holds the drawing shared with
 * RuneResultItemInfo, which hides Init, UpdatePanel and OnClosePanel with new instead of
 * overriding them, so the declared type of a variable decides which one runs.
 */
namespace Carom.Game.Units;

/// <summary>
/// One rune in detail: its picture, element and class, lock, name, enchant mark, options and set, its wearer, and the
/// actions on it: take it off, break it, lock it, try it on or off the trial set, and go to enchanting.
/// </summary>
public partial class RuneInfoPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/RuneInfoPanel";
    private const int Options = UserRuneDB.UserOwnedRune.MaxOptions;

    public RuneInfoChar _runeInfoChar = null!;
    public EnterRewardSlotRune _enterRewardSlotRune = null!;
    public Sprite _property = null!;
    public Sprite _class = null!;
    public SceneObject _classBG = null!;
    public Sprite _lock = null!;
    public Label _runeName = null!;
    public SceneObject[] _enchantLock = new SceneObject[Options];
    public Label[] _optionText = new Label[Options];
    public Label _setOptionText = null!;
    public ImageButton? _disarmButton;
    public ImageButton? _disassembleButton;
    public ImageButton? _equipTempButton;
    public ImageButton? _disarmTempButton;
    public SceneObject? _equippedState;
    public HorizontalLayout? _buttonRow;
    private HorizontalLayout _marksRow = null!;

    protected long _targetCharSrl;
    protected UserDB.UserOwnedCharacter? _chr;
    protected UserRuneDB.UserOwnedRune? _userRune;
    protected RuneInvenPanel? _invenPanel;

    public UserRuneDB.UserOwnedRune? userRune => _userRune;

    /// <summary>
    /// Returns before the redraw when the unit is not owned or the rune is missing or has serial 0,
    /// so the rune shown earlier stays.
    /// </summary>
    public void Init(long targetCharSrl, UserRuneDB.UserOwnedRune? userRune, RuneInvenPanel? invenPanel)
    {
        _chr = UserDB.instance.GetUserOwnedCharacter(targetCharSrl);
        if (userRune is not { runeSrl: not 0 } || _chr is null)
            return;
        (_targetCharSrl, _userRune, _invenPanel) = (targetCharSrl, userRune, invenPanel);
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        if (_userRune?.runeInfo is not { } info)
            return;
        var kind = RuneUtility.GetEquipType(_targetCharSrl, _userRune, checkTemp: true);
        ShowRune(info, kind);
        RuneUtility.SetOptionText(_optionText, _setOptionText, _chr, _userRune);
        _runeInfoChar.SetInfo(_userRune.equipCharSrl);
        initButtons(kind);
    }

    /// <summary>
    /// Leaves the buttons untouched unless the four of them exist, so a layout without actions can
    /// share this code.
    /// </summary>
    public void initButtons(EnterRewardSlotRune.EquipType kind)
    {
        if (
            _disarmButton == null
            || _disassembleButton == null
            || _equipTempButton == null
            || _disarmTempButton == null
        )
            return;
        // Decides visibility only. A rune worn by this unit can just be taken off, and one on the
        // trial set can be broken or taken off the trial.
        var (disarm, breaks, tryOn, tryOff) = kind switch
        {
            EnterRewardSlotRune.EquipType.EquippedTemporary => (false, true, false, true),
            EnterRewardSlotRune.EquipType.EquippedByOther => (false, true, true, false),
            EnterRewardSlotRune.EquipType.EquippedByMe => (true, false, false, false),
            _ => (false, true, true, false),
        };
        var byOther = kind == EnterRewardSlotRune.EquipType.EquippedByOther;
        _disarmButton.Owner.SetActive(disarm);
        _disassembleButton.Owner.SetActive(breaks);
        _equipTempButton.Owner.SetActive(tryOn);
        _disarmTempButton.Owner.SetActive(tryOff);
        _equippedState.OrNull()?.SetActive(kind == EnterRewardSlotRune.EquipType.EquippedByMe);
        _marksRow.Reposition();
        // A rune worn by another unit keeps its break and try-on buttons in view but disabled. A
        // consumption lock also disables breaking, and a rune that does not fit the unit cannot be
        // tried on.
        _disassembleButton.IsEnabled = !byOther && _userRune?.isConsumptionLocked != true;
        _equipTempButton.IsEnabled = !byOther && (_chr is null || _userRune is null || RuneRules.Fits(_userRune, _chr));
        _disarmTempButton.IsEnabled = true;
        _buttonRow.OrNull()?.Reposition();
    }

    /// <summary>
    /// Clears the selection in the list first, then hides the parent object, so the panel can be
    /// opened again by a later Init.
    /// </summary>
    public void OnClosePanel()
    {
        if (_userRune is not null)
            _invenPanel.OrNull()?.UnselectRune(_userRune.runeSrl);
        Owner.Transform.Parent.OrNull()?.Owner.SetActive(false);
    }

    /// <summary>
    /// Needs _userRune to be set, which callers ensure by checking its runeInfo first.
    /// </summary>
    protected void ShowRune(GameDB.RuneInfo info, EnterRewardSlotRune.EquipType kind)
    {
        // Slot numbers start at 1 and the slot picture's index at 0, so slot 3 is passed as 2.
        _enterRewardSlotRune.UpdateRewardSlot(_userRune, info.slot_num - 1, false, false, kind);
        RuneUtility.SetProperty(_property, _userRune!.propertyFixed);
        RuneUtility.SetClass(_class, _classBG, _userRune.classFixed);
        ShowLock();
        RuneUtility.SetRuneName(_runeName, _userRune);
        RuneUtility.SetEnchantLock(_enchantLock, _userRune);
        _marksRow.Reposition();
    }

    protected void ShowLock() => _lock.SpriteName = RuneLocking.LockSprite(_userRune);
}
