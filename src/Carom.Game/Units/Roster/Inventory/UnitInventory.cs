namespace Carom.Game.Units;

/// <summary>
/// The scrolling grid of the player's units that every unit screen embeds. It keeps one light entry per unit in
/// display order, tells its screen of taps, and draws through a small pool of recycled cells.
/// </summary>
public partial class UnitInventory : Behaviour
{
    public const string SortListPath = "#UnitSort/#UnitInvenSortList";
    private const string EmptyResultPath = "InvenListPanel/FilterEmptyResultLabel";

    [Flags]
    public enum ActivationOption
    {
        SingleSelect = 1,
        MultiSelect = 2,
        TopArrangedUnit = 4,
        NoSelect = 8,
    }

    [Flags]
    public enum UnitFilter
    {
        None = 0,
        ExceptArrangedUnit = 1,
        ExceptTrainingUnit = 2,
        ExceptConsumptionLockUnit = 4,
        All = ExceptArrangedUnit | ExceptTrainingUnit | ExceptConsumptionLockUnit,
    }

    public delegate void UnitItemClickDelegate(ItemData item);

    public delegate void UnitItemMultiClickDelegate(ItemData item, bool selected);

    public delegate bool CheckTarget(ItemData item);

    public delegate void SelectTargetCallBack(UnitInvenItem? item);

    public Table listView = null!;

    /// <summary>Under which name this screen's sort choice is kept.</summary>
    public string contents_key = "";

    public int rowCountVisible = 3;
    public UnitInvenItem? unitInvenItemTemplate;
    public float scaleUnitInvenItem = 1;

    /// <summary>Units of this race sort ahead of the rest and carry a mark; <c>All</c> means none.</summary>
    public CharacterRace sortingPriorityHighRace = CharacterRace.All;

    public SceneObject? unitInvenSortList;
    public SceneObject? filterEmptyResult;
    public bool isStarted;

    protected readonly Dictionary<long, ItemData> mUnitInvenItemMap = [];
    protected readonly List<ItemData> mUnitInvenItemList = [];
    protected readonly Dictionary<long, ItemData> mUnitInvenItemNotUserFilter = [];
    protected readonly Dictionary<long, long> mDisableCharList = [];

    // Lists that share another's entries (CopyInvetory) point here instead of at their own.
    private Dictionary<long, ItemData> itemMap;
    private List<ItemData> itemList;

    private UnitItemClickDelegate? mOnItemClickDelegate;
    private UnitItemClickDelegate? mOnItemLongClickDelegate;
    private UnitItemMultiClickDelegate? mOnItemMultiClickDelegate;
    private Action? onClosedelegate;
    private SelectTargetCallBack? selectCallBack;
    private ItemData? targetItem;
    private ScrollView? _parentPanel;
    private CharacterRarity _selectableRarity = CharacterRarity.NONE;

    public UnitInventory() => (itemMap, itemList) = (mUnitInvenItemMap, mUnitInvenItemList);

    public ActivationOption mActOption { get; set; } = ActivationOption.SingleSelect;
    public UnitFilter mUnitFilter { get; private set; }

    public ScrollView parentPanel =>
        _parentPanel.OrNull() ?? (_parentPanel = listView.Transform.Parent!.Owner.Get<ScrollView>()!);
    public ScrollBar? scroll => parentPanel.verticalScrollBar;

    public CharacterRarity selectableRarity
    {
        get => _selectableRarity;
        set => _selectableRarity = value;
    }

    internal IReadOnlyDictionary<long, long> disabledSerials => mDisableCharList;

    protected override void OnWake()
    {
        if (Transform.Find(SortListPath)?.Owner is { } sortList && sortList.Get<UIPopupListTransModEx>() is { } popup)
        {
            (popup.eventReceiver, popup.functionName) = (Owner, nameof(SortBySelectedOrderAndChangeLabelText));
            popup.defaultSelection = false;
            unitInvenSortList = sortList;
        }
        if (filterEmptyResult == null)
            filterEmptyResult = Transform.Find(EmptyResultPath)?.Owner;
    }

    protected override void OnStarted()
    {
        listView.Enabled = false;
        isStarted = true;
        ResetPosition();
    }

    protected override void OnTeardown() =>
        (mOnItemClickDelegate, mOnItemLongClickDelegate, mOnItemMultiClickDelegate, onClosedelegate) = (
            null,
            null,
            null,
            null
        );

    /// <summary>Lists every owned unit but those the filter or the caller leaves out. Call <see cref="RemoveAllItem"/> first to rebuild.</summary>
    public void Initialize(ActivationOption option, UnitFilter filter, IReadOnlyCollection<long>? except)
    {
        listView.Enabled = false;
        (mActOption, mUnitFilter) = (option, filter);
        var left = LeftOut(filter, except);
        var added = 0;
        foreach (var unit in UserDB.instance.GetAllUserOwnedCharacters())
            if (!left.Contains(unit.characterSerial) && AddItem(unit.characterSerial))
                added++;
        PostInitialize();
        if (filterEmptyResult != null)
            filterEmptyResult.SetActive(except is { Count: > 0 } && added == 0);
    }

    /// <summary>
    /// Says why the list is empty: the filter's note when the screen's own filter took part in emptying it, else the
    /// screen's note. Such a screen passes every hero its rules leave out, not only those its filter does, so the
    /// filter's note alone would blame a filter the player never set.
    /// </summary>
    public void ShowNoUnitNote(SceneObject note, bool filtered = false)
    {
        var empty = itemList.Count == 0;
        filterEmptyResult.OrNull()?.SetActive(empty && filtered);
        note.SetActive(empty && !filtered);
    }

    /// <summary>Lists the given units in that order; the disabled ones are shown but cannot be chosen.</summary>
    public void Initialize(ActivationOption option, IEnumerable<long> serials, IEnumerable<long>? disabled)
    {
        listView.Enabled = false;
        mActOption = option;
        foreach (var serial in serials)
            AddItem(serial);
        mDisableCharList.Clear();
        foreach (var serial in disabled ?? [])
            mDisableCharList.TryAdd(serial, serial);
        PostInitialize();
    }

    /// <summary>Remembers the entries the list would hold without the player's show filter.</summary>
    public void InitUnitInvenItemNotUserFilter(UnitFilter filter, IReadOnlyCollection<long>? except)
    {
        var left = LeftOut(filter, except);
        mUnitInvenItemNotUserFilter.Clear();
        foreach (var unit in UserDB.instance.GetAllUserOwnedCharacters())
            if (!left.Contains(unit.characterSerial))
                mUnitInvenItemNotUserFilter[unit.characterSerial] = new ItemData(unit.characterSerial);
    }

    public void PostInitialize()
    {
        if (unitInvenSortList != null)
            SortInitialize();
        else
            LayoutListView();
    }

    /// <summary>False when the unit is listed already or is not owned.</summary>
    public bool AddItem(long serial)
    {
        if (itemMap.ContainsKey(serial) || UserDB.instance.GetUserOwnedCharacter(serial) is null)
            return false;
        var item = new ItemData(serial);
        itemMap[serial] = item;
        itemList.Add(item);
        return true;
    }

    public void RemoveItem(long serial)
    {
        if (itemMap.GetValueOrDefault(serial) is { } item)
            RemoveItem(item);
    }

    public void RemoveItem(ItemData item)
    {
        itemMap.Remove(item.characterSerial);
        itemList.Remove(item);
        if (mUnitInvenItemNotUserFilter.Count > 0)
            mUnitInvenItemNotUserFilter.Remove(item.characterSerial);
        if (item.ui.OrNull() is { } cell)
            cell.SetItemData(null);
        Owner.GetInChildren<InvenExpandUI>(includeInactive: true)?.Refresh();
    }

    public void RemoveItems(IEnumerable<long> serials)
    {
        foreach (var serial in serials)
            RemoveItem(serial);
    }

    public void RemoveAllItem()
    {
        itemMap.Clear();
        itemList.Clear();
        listItemUiPool.InvalidateAll(itemList);
    }

    public void Refresh(bool resort)
    {
        if (resort)
            SortInitialize();
        else
            LayoutListView();
    }

    public void Sort() => OnSort(mCurrentSortType, mRevers);

    public void RefreshInvenItem(long serial)
    {
        itemMap.GetValueOrDefault(serial)?.Refresh();
        if (mUnitInvenItemNotUserFilter.Count > 0)
            mUnitInvenItemNotUserFilter.GetValueOrDefault(serial)?.Refresh();
    }

    public ItemData? GetInvenItemData(long serial) => itemMap.GetValueOrDefault(serial);

    public ItemData? GetInvenItemAndNotUserFilterItemData(long serial) =>
        GetInvenItemData(serial)
        ?? (mUnitInvenItemNotUserFilter.Count > 0 ? mUnitInvenItemNotUserFilter.GetValueOrDefault(serial) : null);

    /// <summary>The number of units before the player's show filter.</summary>
    public int GetInvenItemCount() =>
        mUnitInvenItemNotUserFilter.Count > 0 ? mUnitInvenItemNotUserFilter.Count : itemMap.Count;

    public List<ItemData> GetUnitInvenItemList() => itemList;

    public List<ItemData> GetAllInvenItems() => itemList;

    public void SetItemClickDelegate(UnitItemClickDelegate? callback) => mOnItemClickDelegate = callback;

    public void SetItemLongClickDelegate(UnitItemClickDelegate? callback) => mOnItemLongClickDelegate = callback;

    public void SetMultiClickDelegate(UnitItemMultiClickDelegate? callback) => mOnItemMultiClickDelegate = callback;

    public void SetCloseDelegate(Action? callback) => onClosedelegate = callback;

    /// <summary>Shares another list's entries, so that a change to either shows in both.</summary>
    public void CopyInvetory(UnitInventory other)
    {
        mActOption = ActivationOption.SingleSelect;
        (itemMap, itemList, contents_key) = (other.itemMap, other.itemList, other.contents_key);
        PostInitialize();
    }

    public void OnSelectDone()
    {
        onClosedelegate?.Invoke();
        Owner.Destroy();
    }

    public void ResetPosition()
    {
        if (!isStarted)
            return;
        parentPanel.relativePositionOnReset = Vector2.Zero;
        parentPanel.ResetPosition();
    }

    private static HashSet<long> LeftOut(UnitFilter filter, IEnumerable<long>? except)
    {
        var user = UserDB.instance;
        HashSet<long> left = [];
        if (filter.HasFlag(UnitFilter.ExceptArrangedUnit))
            left.UnionWith(user.GetAllCharacterSlotInfo());
        if (filter.HasFlag(UnitFilter.ExceptTrainingUnit))
            left.UnionWith(user.GetAllUserCharacterTraining().Select(training => training.characterSrl));
        if (filter.HasFlag(UnitFilter.ExceptConsumptionLockUnit))
            left.UnionWith(user.GetAllConsumptionLockCharacterSrl());
        left.UnionWith(except ?? []);
        return left;
    }
}
