/*
 * Shows one rune for enchanting and tracks which option or candidate the player has marked. Init
 * does not fill the page itself: it hands the rune to the inventory panel, whose SelectRune calls
 * back into UpdatePage with the serial. UpdatePage looks the rune up again and redraws the look,
 * the marks, the wearer, the options and the enchant button from it. Both selection methods work
 * on the buttons under _optionButtonGrid, marking one and unmarking its siblings. The panel reads
 * the mode and refuses to change the rune while a candidate is being chosen.
 */
namespace Carom.Game.Units;

/// <summary>
/// Enchanting one option of a rune: pick a position, see what it can become, pay for two candidates, then keep the
/// old option or take one of them. Once a position is enchanted only that one can be again.
/// </summary>
public sealed partial class RuneEnchantPage : Behaviour
{
    public const int MaxEnchantCandidates = 3;
    public const string BackHandler = "Back";

    public enum Mode
    {
        SelectOption,
        SelectCandidate,
    }

    /// <summary>An option a position could take: its id and value.</summary>
    public sealed record EnchantCandidate(int _optionId, int _optionValue);

    public RuneInvenPanel_Enchant _invenPanel = null!;
    public RuneInfoChar _runeInfoChar = null!;
    public EnterRewardSlotRune _enterRewardSlotRune = null!;
    public Sprite _property = null!;
    public Sprite _class = null!;
    public SceneObject _classBG = null!;
    public Sprite _lock = null!;
    public Label _runeName = null!;
    public SceneObject _equipped = null!;
    public SceneObject _unequipped = null!;
    private SceneObject _marks = null!;
    private HorizontalLayout _marksRow = null!;
    public HorizontalLayout _equipLayout = null!;
    public Label _equipText = null!;
    public Grid _optionButtonGrid = null!;
    public Grid _possibleEnchantGrid = null!;
    public SceneObject _notSelected = null!;
    private Localize _notSelectedWords = null!;
    private Localize _optionsTitle = null!;
    private SceneObject _possibleTitle = null!;
    public ImageButton _enchantButton = null!;
    public Label _enchantCostGold = null!;
    public Label _enchantCostShard = null!;
    public ImageButton _enchantSelectButton = null!;
    public SceneObject[] _cover = new SceneObject[2];
    /// <summary>
    /// Found by the scene's layout once the tree is built; blockEscape accepts null here.
    /// </summary>
    public ButtonMessage? _backKey;
    public SceneObject _InputBlock = null!;
    public Animator _enchantAni = null!;

    private long _targetCharSrl;
    private long _targetRuneSrl;
    private UserRuneDB.UserOwnedRune? _userRune;
    private RuneEnchantOptionButton? _selectedOptionButton;
    private RuneEnchantOptionButton? _selectedOptionCandidateButton;
    private Mode _mode;
    private readonly List<SceneObject> _optionButtonList = [];

    public Mode mode => _mode;
    public UserRuneDB.UserOwnedRune? userRune => _userRune;
    public IReadOnlyList<SceneObject> candidateButtons => _optionButtonList;

    public void Init(long targetCharSrl, long targetRuneSrl)
    {
        // The mode and the unit must be set before SelectRune: the panel returns early in
        // SelectCandidate mode, and UpdatePage uses _targetCharSrl to work out how the rune is
        // worn.
        _mode = Mode.SelectOption;
        _targetCharSrl = targetCharSrl;
        // A serial that matches no owned rune skips the selection, but the animator and the covers
        // are still reset below.
        if (UserDB.instance.userRuneDB.GetUserRuneBySrl(targetRuneSrl) is { } rune)
            _invenPanel.SelectRune(rune);
        _enchantAni.Enabled = false;
        blockEscape(false);
    }

    public void UpdatePage(long targetRuneSrl)
    {
        _targetRuneSrl = targetRuneSrl;
        _userRune = UserDB.instance.userRuneDB.GetUserRuneBySrl(targetRuneSrl);
        // Without a rune or its info no widget is touched, though _targetRuneSrl and _userRune
        // already hold the new lookup.
        if (_userRune?.runeInfo is not { } info)
            return;
        _marks.SetActive(true);
        var kind = RuneUtility.GetEquipType(_targetCharSrl, _userRune, checkTemp: false);
        // slot_num counts from 1 and the slot widget from 0, so a rune for slot 5 passes 4.
        _enterRewardSlotRune.UpdateRewardSlot(_userRune, info.slot_num - 1, false, false, kind);
        RuneUtility.SetProperty(_property, _userRune.propertyFixed);
        RuneUtility.SetClass(_class, _classBG, _userRune.classFixed);
        ShowLock();
        RuneUtility.SetRuneName(_runeName, _userRune);
        ShowWearer();
        _marksRow.Reposition();
        initRuneOptions();
        initPossibleEnchantOptions();
        initEnchantButton();
    }

    public void SelectOptionButton(RuneEnchantOptionButton button)
    {
        // A second tap on the marked option is ignored, so its list of possible results is not
        // rebuilt.
        if (_selectedOptionButton == button)
            return;
        _selectedOptionButton = button;
        foreach (var other in OptionButtons())
            other.SelectButton(other == button);
        initPossibleEnchantOptions();
        initEnchantButton();
    }

    public void SelectOptionCandidateButton(RuneEnchantOptionButton button)
    {
        if (_selectedOptionCandidateButton == button)
            return;
        _selectedOptionCandidateButton = button;
        foreach (var other in OptionButtons())
            other.SelectButton(other == button);
        // Accepting becomes possible only here, once there is a marked candidate to take.
        _enchantSelectButton.IsEnabled = true;
    }

    /// <summary>While candidates wait for a choice, the covers shut the bars and the back key does nothing.</summary>
    public void blockEscape(bool block)
    {
        foreach (var cover in _cover)
            cover.SetActive(block);
        // Passing false restores the handler's name, which is how Init returns the key to its
        // normal work.
        if (_backKey != null)
            _backKey.FunctionName = block ? "" : BackHandler;
    }

    /// <summary>
    /// Relies on UpdatePage having checked that _userRune is not null.
    /// </summary>
    private void ShowWearer()
    {
        var worn = _userRune!.equipCharSrl != 0;
        _equipped.SetActive(worn);
        _unequipped.SetActive(!worn);
        _runeInfoChar.SetInfo(_userRune.equipCharSrl);
        // Hidden first, so that both ways out below, an unworn rune and a wearer that is not
        // known, leave no old name on show.
        _equipLayout.Owner.SetActive(false);
        if (!worn || UserDB.instance.GetUserOwnedCharacter(_userRune.equipCharSrl) is not { IsKnown: true } wearer)
            return;
        _equipLayout.Owner.SetActive(true);
        _equipText.Text = Localization.LocalizeFormat("RUNE_CHAR_EQUIPPED", wearer.characterInfo.name);
        _equipLayout.Reposition();
    }

    private void ShowLock() => _lock.SpriteName = RuneLocking.LockSprite(_userRune);

    /// <summary>
    /// The query is lazy and reads the grid anew for each loop; children without the button
    /// behaviour are dropped.
    /// </summary>
    private IEnumerable<RuneEnchantOptionButton> OptionButtons() =>
        _optionButtonGrid
            .Transform.Children.ToArray()
            .Select(child => child.Owner.Get<RuneEnchantOptionButton>())
            .OfType<RuneEnchantOptionButton>();

    private static void Clear(Grid grid)
    {
        // Walks a copy, because detaching a child changes the list being walked.
        foreach (var child in grid.Transform.Children.ToArray())
            child.Owner.DetachAndDestroy();
    }
}
