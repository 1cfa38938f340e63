/*
 * Keeps the list of grid records, the selected rune and the target unit, and links the grid to the
 * pages around it. Init loads the filter and sort choice, then UpdateInventory schedules a rebuild
 * for the end of the frame. The rebuild filters the player's runes into records, sorts and groups
 * them, and hands the grid a count and BindCell, which fills cells by index. A click on a cell
 * comes back through SelectRune, which updates the cells, the circle page and the info popups.
 * Derived lists change what is listed or bound by overriding Listed and BindCell.
 */
namespace Carom.Game.Units;

/// <summary>
/// The grid of owned runes on every rune screen: the runes the filter lets through, grouped by the slot they fit,
/// each group headed by its slot stone and filled to whole rows, and ordered by a chosen stat, rarity and age.
/// </summary>
public partial class RuneInvenPanel : Behaviour
{
    public const string SortMemoryKey = "RuneSortTypeComboSelection";
    private const int SortNameLength = 18;

    public enum RuneInvenItemType
    {
        Normal,
        SlotStone,
        Empty,
    }

    /// <summary>
    /// Fills the sort chooser in this order and also limits which stats the sort accepts.
    /// </summary>
    public readonly RuneOption.OptionType[] optionTypes =
    [
        RuneOption.OptionType.HP,
        RuneOption.OptionType.ATK,
        RuneOption.OptionType.DEF,
        RuneOption.OptionType.Speed,
        RuneOption.OptionType.Weight,
        RuneOption.OptionType.CRI_Rate,
        RuneOption.OptionType.CRI_Damage,
        RuneOption.OptionType.Penetration,
        RuneOption.OptionType.Resistance,
    ];

    public RuneMgrCharPage? _runeMgrCharPage;
    public RuneCirclePage? _runeCirclePage;
    public RuneInfoPage? _runeInfoPage;
    public RecyclePanel _recyclePanel = null!;
    public Label? _countLabel;
    public SceneObject? _expandButton;
    public UIPopupListTransModEx _runeSortTypeCombo = null!;
    public UIPopupListTransModEx? _runeShortCutCombo;
    public Label _runeFractionsCount = null!;
    public RuneFilterManager _filterManager = null!;
    /// <summary>
    /// Cells per row when groups are filled up. It has to equal the grid's column count, or the
    /// stones no longer start rows and jumps to a slot miss.
    /// </summary>
    public int stride = 4;

    /// <summary>
    /// Cells compare their serial with this one, so it has to change before they are asked to
    /// redraw their mark.
    /// </summary>
    protected UserRuneDB.UserOwnedRune? _selectedRune;
    protected string _selectedRuneOptionType = "";
    protected long _targetCharSrl;
    /// <summary>
    /// The index of a record is the index of its grid cell, stones and fillers included.
    /// </summary>
    protected readonly List<RuneInvenItemInfo> _runeInvenItemInfoList = [];

    public UserRuneDB.UserOwnedRune? selectedRune => _selectedRune;
    public long targetCharSrl => _targetCharSrl;
    public IReadOnlyList<RuneInvenItemInfo> itemInfoList => _runeInvenItemInfoList;
    public ScrollView scrollView => _recyclePanel.draggablePanel;

    protected static UserDB User => UserDB.instance;

    /// <summary>
    /// The filter and the sort choice come before UpdateInventory, because the list is built from
    /// both. Unlike UpdateInventory, this takes a serial of 0 as it is, leaving no target unit.
    /// </summary>
    public void Init(long targetCharSrl, int stride)
    {
        (this.stride, _targetCharSrl) = (stride, targetCharSrl);
        if (_runeShortCutCombo != null)
        {
            _runeShortCutCombo.onSelectionChange = OnChangeRuneShortCut;
            _runeShortCutCombo.textLabel.OrNull()?.Text = Localization.Localize("RUNE_GO_TO_SLOT");
        }
        _filterManager.loadFilterData();
        _filterManager.updateFilterButtonColor();
        _recyclePanel.Init();
        initRuneSortTypeCombo();
        UpdateInventory(targetCharSrl);
    }

    /// <summary>
    /// A serial of 0 means the unit stays the same. The counters change at once, the grid at the
    /// end of the frame.
    /// </summary>
    public void UpdateInventory(long targetCharSrl)
    {
        if (targetCharSrl != 0)
            _targetCharSrl = targetCharSrl;
        ShowShards();
        showRuneInvenCount();
        StartRoutine(initInvenPanelCR());
    }

    private IEnumerator initInvenPanelCR()
    {
        yield return WaitFor.EndOfFrame;
        UpdateInvenPanel();
    }

    /// <summary>Rebuilds the grid from the player's runes, keeping where the list was scrolled to.</summary>
    public virtual void UpdateInvenPanel()
    {
        // Read before relisting, since showing a new list may move the scroll position.
        var scrolled = ScrollShare();
        Relist();
        RestoreScroll(scrolled);
        ShowShards();
        showRuneInvenCount();
    }

    /// <summary>Lists the player's runes that this list takes, sorted and grouped, and shows them.</summary>
    protected void Relist()
    {
        _runeInvenItemInfoList.Clear();
        // A rune without a matching rune info has no slot to be grouped under and is left out.
        foreach (var rune in User.userRuneDB.userOwnedRunes.Values)
            if (Listed(rune) && rune.runeInfo is { } info)
                _runeInvenItemInfoList.Add(new(this, rune, RuneInvenItemType.Normal, info.slot_num));
        SortAndGroup(_runeInvenItemInfoList);
        ShowList();
    }

    /// <summary>
    /// Needs _runeCirclePage to be set, unlike the info and character pages, which may be absent.
    /// </summary>
    public virtual void SelectRune(UserRuneDB.UserOwnedRune userRune)
    {
        _selectedRune = userRune;
        SoundManager.instance.Play(Theme.ClickSound);
        foreach (var item in Cells<RuneInvenItem>())
            item.SelectItem();
        _runeCirclePage!.SelectRune(userRune.runeSrl);
        showRuneInfoPanel();
    }

    /// <summary>
    /// Takes a serial instead of a rune and ignores one the player does not own.
    /// </summary>
    public void OnClickRune(long runeSrl)
    {
        if (User.userRuneDB.GetUserRuneBySrl(runeSrl) is { } rune)
            SelectRune(rune);
    }

    /// <summary>
    /// Opens nothing without both a selected rune and a target unit. A rune worn by another unit,
    /// or tried on without being worn, counts as unequipped here, because just the stored wearer is
    /// compared.
    /// </summary>
    public void showRuneInfoPanel()
    {
        if (_selectedRune is null || _targetCharSrl == 0)
            return;
        _runeMgrCharPage.OrNull()?.CloseCharInventory();
        if (_runeInfoPage == null)
            return;
        if (_selectedRune.equipCharSrl == _targetCharSrl)
            _runeInfoPage.OpenEquippedRunePopup(_targetCharSrl, _selectedRune, this);
        else
            _runeInfoPage.OpenUnequippedRunePopup(_targetCharSrl, _selectedRune, this);
    }

    /// <summary>
    /// Clears the mark in the grid and on the circle page; unselectRune does the grid alone.
    /// </summary>
    public void UnselectRune(long runeSrl)
    {
        unselectRune(runeSrl);
        _runeCirclePage!.UnselectRune(runeSrl);
    }

    public void unselectRune(long runeSrl)
    {
        // Another rune may have been selected meanwhile, and that choice is kept.
        if (_selectedRune?.runeSrl == runeSrl)
            _selectedRune = null;
        // A rune scrolled out of view may have no cell, in which case there is no mark to clear.
        Cells<RuneInvenItem>().FirstOrDefault(item => item._runeSrl == runeSrl).OrNull()?.UnselectItem();
    }

    public void CloseAllRuneInfoPanels() => _runeInfoPage.OrNull()?.OnClosePopups();

    public void UpdateRuneCirclePage(UserDB.UserOwnedCharacter? prevChr)
    {
        _runeCirclePage.OrNull()?.UpdatePage();
        _runeMgrCharPage.OrNull()?.UpdateStats(prevChr);
    }

    public void PlayEquipAni(UserDB.UserOwnedCharacter prevChr, bool isEquip, Action? callback) =>
        _runeCirclePage.OrNull()?.PlayEquipAni(prevChr, isEquip, callback);

    public void PlayEquipTempAni(
        int slot,
        long prevRuneSrl,
        long newRuneSrl,
        List<GameDB.RuneSetInfo> prevSets,
        bool isEquip,
        Action? callback
    ) => _runeCirclePage.OrNull()?.PlayEquipTempAni(slot, prevRuneSrl, newRuneSrl, prevSets, isEquip, callback);

    /// <summary>
    /// Looks the stat up by the name shown in the chooser and gives 0 when no stat has that name.
    /// </summary>
    public int getRuneOptionType() =>
        GameDB.instance.GetRuneOptionTypeInfo(_selectedRuneOptionType)?.option_type_id ?? 0;

    public void OnClickFilterButton() => _filterManager.OnClickFilterButton(this);

    public void OnDisassemble() => SceneMgr.instance.LoadLevel(SceneNames.RuneBreakScene);

    /// <summary>Whether a rune belongs in this list; the break screen lists fewer.</summary>
    protected virtual bool Listed(UserRuneDB.UserOwnedRune rune) => _filterManager.CheckFilter(rune);

    /// <summary>Binds a visible cell to its record.</summary>
    protected virtual void BindCell(SceneObject cell, int index) =>
        cell.Get<RuneInvenItem>()!
            .Init(this, _runeInvenItemInfoList[index], User.GetUserOwnedCharacter(_targetCharSrl));

    protected void SortAndGroup(List<RuneInvenItemInfo> list)
    {
        var chosen = (RuneOption.OptionType)getRuneOptionType();
        // When the chosen type is not among optionTypes, the stat is left out of the comparison
        // and rarity decides within a slot.
        var byStat = Array.IndexOf(optionTypes, chosen) >= 0;
        // Sorting comes before grouping, which keeps the order it is given.
        list.Sort((a, b) => Compare(a, b, byStat ? chosen : null));
        modifyRuneInvenItemInfoList(list);
    }

    protected void ShowList()
    {
        if (_runeInvenItemInfoList.Count > 0)
            _recyclePanel.Show(_runeInvenItemInfoList.Count, BindCell);
    }

    /// <summary>
    /// Copies the children first, so the walk does not depend on the live collection, and skips
    /// those without a T.
    /// </summary>
    protected IEnumerable<T> Cells<T>()
        where T : Component =>
        _recyclePanel.listRoot.Children.ToArray().Select(child => child.Owner.Get<T>()).OfType<T>();

    protected void ShowShards() => _runeFractionsCount.Text = User.GetItemCount(RuneUtility.ShardItem).ToString("N0");

    /// <summary>
    /// Orders by slot, then the chosen stat from high to low, then rarity from high to low, then
    /// serial from low to high. Two runes of slot 3 giving 1200 and 1150 HP come in that order
    /// whatever their rarity; at equal HP and rarity, serial 17 precedes 42. List.Sort does not
    /// keep the order of ties, so the serial is what makes the result repeatable.
    /// </summary>
    private static int Compare(RuneInvenItemInfo a, RuneInvenItemInfo b, RuneOption.OptionType? chosen)
    {
        if (a._slotNum != b._slotNum)
            return a._slotNum.CompareTo(b._slotNum);
        if (chosen is { } type && b.Calculated(type).CompareTo(a.Calculated(type)) is not 0 and var byStat)
            return byStat;
        if (a._userOwnedRune is not { } first || b._userOwnedRune is not { } second)
            return 0;
        if (first.rarity != second.rarity)
            return second.rarity.CompareTo(first.rarity);
        return first.runeSrl.CompareTo(second.runeSrl);
    }

    /// <summary>
    /// Without a scroll bar the share is 0, so a rebuild returns to the top.
    /// </summary>
    private float ScrollShare() => scrollView.verticalScrollBar.OrNull()?.Value ?? 0;

    private void RestoreScroll(float share)
    {
        // After a stricter filter the list may fit its window, and then there is no position to
        // restore.
        if (scrollView.shouldMoveVertically)
            scrollView.SetDragAmount(0, share, false);
    }
}
