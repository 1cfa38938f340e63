/*
 * Builds a filtered, sorted list of owned weapons and shows it through a recycling panel, whose
 * callbacks fill a cell from the entry at its index. Each rebuild hides the cells, stores the
 * class and the slot filter, calls GetInventory, shows the result and tells the manager panel
 * which slot to present. GetInventory reads classType, filterType and property, so they must be
 * set before it runs. A drop-down choice goes through propertyFilterTable to a handler that sets
 * property and rebuilds.
 */
namespace Carom.Game.Units;

/// <summary>
/// The owned weapons that nobody wears, filtered by slot and specialization, sorted, with one class first, in a list
/// that reuses a few cells.
/// </summary>
public sealed partial class WeaponListView : Behaviour
{
    private const string AllWeaponKey = "ALL_WEAPON";

    /// <summary>The drop-down's keys in the order of <see cref="WeaponProperty"/>, "ALL_WEAPON" at its place 5.</summary>
    public static readonly string[] PropertyKeys =
    [
        "HELPERCLASS_HEALTH",
        "HELPERCLASS_ATTACK",
        "HELPERCLASS_DEFENCE",
        "HELPERCLASS_SPEED",
        "HELPERCLASS_WEIGHT",
        AllWeaponKey,
    ];

    public RecyclePanel recyclePanel = null!;
    public SelectType selectType;
    public WeaponInfo? weaponInfo;
    public WeaponManagerPanel? weaponManagerPanel;
    public EquipWeaponMain? equipWeaponMain;
    public WeaponFilterButtonList filterButtonList = null!;
    public UIPopupListTransModEx? cbPropertyFilter;

    /// <summary>Says where weapons come from while the list has none to show; the manager popup has no such note.</summary>
    public SceneObject? emptyNote;

    [Transient]
    public CharacterClass classType = CharacterClass.Knight;

    [Transient]
    public WeaponFilterType filterType = WeaponFilterType.All;

    [Transient]
    public WeaponProperty property = WeaponProperty.All;

    /// <summary>
    /// The cell callbacks index into this list, so its length must match the count given to the
    /// last Show.
    /// </summary>
    [Transient]
    private List<UserDB.UserOwnedWeapon> inventory = [];

    [Transient]
    private Dictionary<string, Action> propertyFilterTable = [];

    /// <summary>
    /// Turns true once the recycling panel has had its Init, which DeleteListAll runs on first use.
    /// </summary>
    [Transient]
    private bool poolReady;

    public enum SelectType
    {
        Single,
        Multi,
    }

    protected override void OnWake()
    {
        if (cbPropertyFilter == null)
            return;
        propertyFilterTable = new()
        {
            [AllWeaponKey] = OnAllWeapon,
            ["HELPERCLASS_HEALTH"] = OnHP,
            ["HELPERCLASS_ATTACK"] = OnAttack,
            ["HELPERCLASS_DEFENCE"] = OnDefense,
            ["HELPERCLASS_SPEED"] = OnSpeed,
            ["HELPERCLASS_WEIGHT"] = OnMass,
        };
        cbPropertyFilter.setselectQuite(cbPropertyFilter.items.IndexOf(AllWeaponKey));
        // An entry's position is taken as its enum value, so the items must keep the order of
        // PropertyKeys.
        property = (WeaponProperty)cbPropertyFilter.items.IndexOf(AllWeaponKey);
        // Attached last, so that choosing the starting entry above cannot reach
        // OnPropertyFilterClick and rebuild a list that has no class or hero yet.
        cbPropertyFilter.onSelectionChange = OnPropertyFilterClick;
    }

    /// <summary>The list for a slot filter and a class, with the sale screen's marks.</summary>
    public void UpdateWeaponList(WeaponFilterType filter, CharacterClass unitClass, WeaponSlot? equipSlot)
    {
        DeleteListAll();
        (classType, filterType) = (unitClass, filter);
        inventory = GetInventory();
        recyclePanel.Show(inventory.Count, OnShowItem2);
        emptyNote.OrNull()?.SetActive(inventory.Count == 0);
        weaponManagerPanel.OrNull()?.ShowSlotOf(filterType);
    }

    /// <summary>The list for a class, from the whole of it; with the flag the drop-down starts over too.</summary>
    public void UpdateWeaponList(CharacterClass unitClass, bool isUpdateFilter)
    {
        DeleteListAll();
        filterButtonList.SelectButton(WeaponFilterType.All);
        filterType = WeaponFilterType.All;
        // If the drop-down answers this with its callback, property is reset there and the list is
        // built once with the earlier class; the lines below then build it again with the new one.
        if (isUpdateFilter && cbPropertyFilter != null)
            cbPropertyFilter.selection = AllWeaponKey;
        classType = unitClass;
        inventory = GetInventory();
        recyclePanel.Show(inventory.Count, OnShowItem);
        emptyNote.OrNull()?.SetActive(inventory.Count == 0);
        weaponManagerPanel.OrNull()?.ShowSlotOf(filterType);
    }

    /// <summary>
    /// Rebuilds with the filter and class stored last, for when the owned weapons or the property
    /// have changed.
    /// </summary>
    public void UpdateWeaponList() => UpdateWeaponList(filterType, classType, null);

    /// <summary>
    /// Takes the filter from the bar's own selection instead of the one this list stored last.
    /// </summary>
    public void UpdateWeaponListLastType() => UpdateWeaponList(filterButtonList.selectType, classType, null);

    public void UpdateWeaponListByProperty(WeaponProperty chosen)
    {
        property = chosen;
        UpdateWeaponList();
    }

    public void OnAllWeapon() => UpdateWeaponListByProperty(WeaponProperty.All);

    public void OnHP() => UpdateWeaponListByProperty(WeaponProperty.HP);

    public void OnAttack() => UpdateWeaponListByProperty(WeaponProperty.Attack);

    public void OnDefense() => UpdateWeaponListByProperty(WeaponProperty.Defense);

    public void OnSpeed() => UpdateWeaponListByProperty(WeaponProperty.Speed);

    public void OnMass() => UpdateWeaponListByProperty(WeaponProperty.Mass);

    public void OnPropertyFilterClick(string key)
    {
        // The table is filled only when there is a drop-down. An empty or unknown key is logged
        // and leaves the list as it is.
        if (string.IsNullOrEmpty(key) || !propertyFilterTable.TryGetValue(key, out var handler))
        {
            CommonTools.LogError("property is null or empty.");
            return;
        }
        handler();
    }

    /// <summary>
    /// Redraws from the inventory already held, so weapons gained or put on since the last rebuild
    /// are not taken into account.
    /// </summary>
    public void RefreshItem() => recyclePanel.Show(inventory.Count, OnShowItem2);

    public void OnShowItem(SceneObject cell, int index) =>
        cell.Get<WeaponSlot>()!.UpdateSlotOwnedWeapon(inventory[index], weaponInfo, null);

    public void OnShowItem2(SceneObject cell, int index)
    {
        OnShowItem(cell, index);
        var slot = cell.Get<WeaponSlot>()!;
        if (slot.GetSaleManager().OrNull() is not { } sale)
            return;
        // Cells are reused, so one may still carry the mark of the weapon it showed before; the
        // unselected case has to release it explicitly.
        if (sale.IsSelectedItem(slot))
            slot.Select();
        else
            slot.Release();
    }

    public void UpdateWeaponStatusList()
    {
        foreach (var cell in Cells())
            cell.UpdateStatus();
    }

    /// <summary>
    /// Removes the cell only; the weapon stays in inventory until the next rebuild.
    /// </summary>
    public void DeleteItem(SceneObject cell)
    {
        cell.Destroy();
        Refresh();
    }

    public void Refresh() => recyclePanel.ResetPosition();

    /// <summary>Sets the cells aside. The list reuses a fixed few, so they are made once and hidden.</summary>
    public void DeleteListAll()
    {
        if (!poolReady)
        {
            recyclePanel.Init();
            poolReady = true;
        }
        foreach (var cell in Cells())
            cell.Owner.SetActive(false);
        Refresh();
    }

    public void InitPosition() => recyclePanel.ResetPosition();

    /// <summary>
    /// Reads the flags of the cells, so a weapon that has no cell at the moment is not included.
    /// </summary>
    public List<WeaponSlot> GetSelectedInvenItems() => [.. Cells().Where(cell => cell.selectedFlag)];

    /// <summary>
    /// Hands out the list itself, not a copy. A rebuild puts a new list in its place, so a caller's
    /// reference then shows the old state.
    /// </summary>
    public List<UserDB.UserOwnedWeapon> GetInvenItems() => inventory;

    private List<WeaponSlot> Cells() => recyclePanel.listRoot.Owner.GetAllInChildren<WeaponSlot>(includeInactive: true);

    private List<UserDB.UserOwnedWeapon> GetInventory()
    {
        var all = UserDB.instance.GetAllOwnedWeaponList();
        all.Sort(OnWeaponSort);
        // A negative slot type means no limit by slot, as the test below reads it.
        var slot = WeaponHelper.GetSlotTypeByFilterType(filterType);
        // Worn weapons and those without catalogue data drop out here, and OfClass relies on the
        // latter when it reads weaponInfo unchecked.
        var kept = all.Where(weapon =>
                !weapon.IsEquip()
                && weapon.weaponInfo is { } info
                && (slot < 0 || info.slot_type == slot)
                && (property == WeaponProperty.All || info.specialization == (int)property)
            )
            .ToList();
        // Both passes keep the sorted order, so for Knight the Knight weapons come first, best
        // grade first within each slot, and the other classes follow in their usual order.
        return [.. kept.Where(OfClass), .. kept.Where(weapon => !OfClass(weapon))];

        bool OfClass(UserDB.UserOwnedWeapon weapon) => weapon.weaponInfo!.class_type == (int)classType;
    }

    /// <summary>Class, then slot, ascending; grade, then strength, descending.</summary>
    public static int OnWeaponSort(UserDB.UserOwnedWeapon? a, UserDB.UserOwnedWeapon? b)
    {
        if (a?.weaponInfo is not { } left || b?.weaponInfo is not { } right)
            return 0;
        // Each later key counts only on a tie, and swapped operands make grade and strength
        // descend. Within one class and slot, grade 5 at +0 comes before grade 4 at +9, and of two
        // at grade 5 the +3 comes before the +1.
        var order = left.class_type.CompareTo(right.class_type);
        if (order == 0)
            order = left.slot_type.CompareTo(right.slot_type);
        if (order == 0)
            order = right.grade.CompareTo(left.grade);
        return order != 0 ? order : b.strengthGrade.CompareTo(a.strengthGrade);
    }
}
