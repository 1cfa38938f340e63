/*
 * Runs the evolution screen around one chosen target. OnWake reads the stored serial, OnStarted
 * builds the row, and CreateAddBtn chooses the first target through OnSelectEvolutionChar, which
 * refills the material inventory. Clicks there add to or take from the chosen item's slots, and
 * UpdateEvolutionButton then renews the price and the buttons. unitEvolutionItemList is the shared
 * record of targets: items in the grid without a key there are destroyed at the next
 * ClearAllEvolutionItems.
 */
namespace Carom.Game.Units;

/// <summary>
/// Evolves up to six units in one request, each with materials of its own grade. Each new unit shows in the growth
/// result; two or more end in a summary, and the screen then goes back.
/// </summary>
public sealed partial class UnitEvolutionScene : CharacterGrowthScene
{
    /// <summary>
    /// Enforced in OnUnitItemClickMultiEvol. UnitEvolutionResultUI.Init has rows for up to six
    /// units, so a higher limit needs a new case there.
    /// </summary>
    public const int MostTargets = 6;

    public SceneObject CenterUI = null!;
    public Label CostLabel = null!;
    public ImageButton evolutionButton = null!;
    public Grid evolutionGrid = null!;
    public ScrollView dragPanel = null!;

    [Transient]
    public Dictionary<long, UnitEvolutionItem> unitEvolutionItemList = [];

    /// <summary>
    /// The draft choice while the list is open; OnCloseSelectCharacter applies and empties it.
    /// </summary>
    [Transient]
    public List<long> tempEvolutionCharacterList = [];

    /// <summary>
    /// The target whose materials are being picked, or 0 when none is.
    /// </summary>
    [Transient]
    public long selectedCharacterSrl;

    [Transient]
    public bool evolutTargetSerial;

    [Transient]
    public Queue<(long Serial, UserDB.UserOwnedCharacter Before)> resultcharacterlist = [];

    [Transient]
    public List<long> finalresult = [];

    /// <summary>
    /// The inventory inside the list of targets, not the material inventory of the screen.
    /// </summary>
    [Transient]
    private UnitInventory? selection;

    /// <summary>
    /// Both start from the same stored serial, 0 if there is none. selectedCharacterSrl then
    /// follows the player's choice, while ApplyResult compares targetSerial with each evolved unit.
    /// </summary>
    protected override void OnWake() =>
        targetSerial = selectedCharacterSrl = MemPlayerPrefs.instance.GetInt64(TrainingSerialKey, 0);

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        InitMainBG();
        unitInventory.contents_key = SceneNames.UnitEvolution2;
        TutorialManager.TutorialStart();
        ClearAllEvolutionItems();
        // The unit the scene was opened for becomes the first target if it can evolve; otherwise
        // the row starts with the add button alone.
        if (UserDB.instance.GetUserOwnedCharacter(selectedCharacterSrl) is { } opened && isCanEvoluion(opened))
            CreateEvolutionCharacterList(selectedCharacterSrl);
        CreateAddBtn();
        UpdateMaterialInventory();
        UpdateEvolutionButton();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    private IEnumerable<UnitEvolutionItem> Items => unitEvolutionItemList.Values;

    public void CreateEvolutionCharacterList(long serial)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        var item = CommonTools.AddChild<UnitEvolutionItem>(evolutionGrid.Owner, UnitEvolutionItem.TemplatePath, true);
        // The count is read before the item is added below, so the first item gets index 0 and the
        // second 1.
        item.Init(
            unitEvolutionItemList.Count,
            serial,
            unit.characterID,
            unit.characterInfo.classType,
            OnSelectEvolutionChar,
            OnClickRemoveMaterial
        );
        unitEvolutionItemList[serial] = item;
    }

    public void CreateAddBtn()
    {
        // Added after the target items, so that it follows them in the grid; callers create the
        // items first.
        var add = CommonTools.AddChild<UnitEvolutionAddItem>(
            evolutionGrid.Owner,
            UnitEvolutionAddItem.TemplatePath,
            true
        );
        add.openDelegate = OnClickAddBtn;
        evolutionGrid.Reposition();
        dragPanel.ResetPosition();
        // Goes by the order in the grid and takes just items that are still targets. With none, -1
        // makes OnSelectEvolutionChar choose nothing.
        var first = evolutionGrid
            .Owner.GetAllInChildren<UnitEvolutionItem>()
            .FirstOrDefault(item => unitEvolutionItemList.ContainsValue(item));
        OnSelectEvolutionChar(first.OrNull()?.charactersrl ?? -1);
    }

    /// <summary>Removes the items of units no longer chosen, and every add button.</summary>
    public void ClearAllEvolutionItems()
    {
        // Destroyed at once, so that the Reposition in CreateAddBtn lays out what remains.
        foreach (var item in evolutionGrid.Owner.GetAllInChildren<UnitEvolutionItem>(includeInactive: true))
            if (!unitEvolutionItemList.ContainsKey(item.charactersrl))
                item.Owner.DestroyNow();
        foreach (var add in evolutionGrid.Owner.GetAllInChildren<UnitEvolutionAddItem>(includeInactive: true))
            add.Owner.DestroyNow();
    }

    public void OnSelectEvolutionChar(long serial)
    {
        foreach (var item in Items)
            item.SetSelected(false);
        // A negative or unknown serial ends with no target, and UpdateMaterialInventory then shows
        // the units disabled.
        if (serial < 0 || !unitEvolutionItemList.TryGetValue(serial, out var chosen))
            selectedCharacterSrl = 0;
        else
        {
            chosen.SetSelected(true);
            selectedCharacterSrl = serial;
        }
        UpdateMaterialInventory();
        UpdateMultiEvolutionButton();
    }

    /// <summary>The units that may be material of the chosen target first, then the others, shown but not to be picked.</summary>
    public void UpdateMaterialInventory()
    {
        var user = UserDB.instance;
        var target = user.GetUserOwnedCharacter(selectedCharacterSrl);
        // The three sets are built once, because Excluded is asked for each owned unit.
        var inTeams = user.GetAllCharacterSlotInfo().ToHashSet();
        var training = user.GetAllUserCharacterTraining().Select(record => record.characterSrl).ToHashSet();
        var locked = user.GetAllConsumptionLockCharacterSrl().ToHashSet();
        bool Excluded(UserDB.UserOwnedCharacter unit) =>
            inTeams.Contains(unit.characterSerial)
            || training.Contains(unit.characterSerial)
            || locked.Contains(unit.characterSerial)
            || unit.characterSerial == selectedCharacterSrl
            || user.IsLentOrDefending(unit.characterSerial)
            || unit.characterInfo.race is CharacterRace.ExpMaterial or CharacterRace.GoldMaterial;
        List<long> include = [],
            others = [];
        HashSet<long> disabled = [];
        foreach (var unit in user.GetAllUserOwnedCharacters())
        {
            // Without a target there is no grade to match, so every owned unit is listed and none
            // can be picked.
            if (target is null)
            {
                include.Add(unit.characterSerial);
                disabled.Add(unit.characterSerial);
            }
            else if (!Excluded(unit))
                (unit.grade == target.grade ? include : others).Add(unit.characterSerial);
        }
        include.Sort(OnSort);
        if (target is not null)
        {
            // Three groups are shown but disabled: units of another grade, materials held by other
            // targets, and the other targets themselves. For a target of grade 4, a free unit of
            // grade 4 can be picked and one of grade 3 cannot. Excluded units, the chosen target
            // among them, are not listed at all.
            disabled.UnionWith(others);
            disabled.UnionWith(
                include.Where(serial =>
                    Items.Any(item => item.charactersrl != selectedCharacterSrl && item.isInMaterial(serial))
                )
            );
            disabled.UnionWith(unitEvolutionItemList.Keys.Where(serial => serial != selectedCharacterSrl));
        }
        others.Sort(OnSort);
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.MultiSelect, [.. include, .. others], disabled);
        unitInventory.SetMultiClickDelegate(OnUnitItemClick);
        // Comes after Initialize, because the chosen item has to work on the newly made entries.
        if (selectedCharacterSrl > 0 && unitEvolutionItemList.TryGetValue(selectedCharacterSrl, out var chosen))
            chosen.SetSelectUI(unitInventory);
        NoMaterial.SetActive(unitInventory.GetInvenItemCount() == 0);
        unitInventory.Refresh(false);
    }

    /// <summary>
    /// The inventory has already marked the item when this runs, so each refusal must switch the
    /// selection off again.
    /// </summary>
    public void OnUnitItemClick(UnitInventory.ItemData item, bool select)
    {
        var serial = item.characterSerial;
        if (selectedCharacterSrl <= 0 || !unitEvolutionItemList.TryGetValue(selectedCharacterSrl, out var chosen))
        {
            item.SetSelectedForceWithUi(false);
            UpdateEvolutionButton();
            return;
        }
        if (!select)
        {
            chosen.RemoveMaterial(serial);
            UpdateEvolutionButton();
            return;
        }
        var target = UserDB.instance.GetUserOwnedCharacter(selectedCharacterSrl);
        if (target is null || item.grade != target.grade)
        {
            item.SetSelectedForceWithUi(false);
            UpdateEvolutionButton();
            return;
        }
        // A unit can serve one target at a time, and a target cannot be material for another.
        if (
            Items.Any(other => other != chosen && other.isInMaterial(serial))
            || unitEvolutionItemList.ContainsKey(serial)
        )
        {
            item.SetSelectedForceWithUi(false);
            return;
        }
        // AddMaterial decides whether there is room; when it returns false, the selection is
        // undone and the player told.
        if (!chosen.AddMaterial(serial))
        {
            item.SetSelectedForceWithUi(false);
            CommonTools.MessageBox(Localization.Localize("EVOLUTION_MATERIAL_FULL_MSG"));
            return;
        }
        UpdateEvolutionButton();
    }

    /// <summary>A slot's remove button: its target is chosen, and the unit leaves the list's selection and the slot.</summary>
    public void OnClickRemoveMaterial(long serial)
    {
        // Runs first because the lookup below reads selectedCharacterSrl, which choosing the
        // holder changes.
        Items.FirstOrDefault(item => item.isInMaterial(serial)).OrNull()?.OnClickEvolutionItem();
        unitInventory.GetInvenItemData(serial)?.SetSelectedForceWithUi(false);
        if (unitEvolutionItemList.TryGetValue(selectedCharacterSrl, out var chosen) && chosen.isInMaterial(serial))
            chosen.RemoveMaterial(serial);
        UpdateEvolutionButton();
    }

    public void OnMaterialSlotITemClick(long serial) => CharacterInfoUI.ShowOwned(serial);

    public void OnClickAddBtn() => InitEvolutionCharacterList();

    // Beyond the rule of the list, a grade needs its evolution row: without one its item has no slots and no price.
    public bool isCanEvoluion(UserDB.UserOwnedCharacter unit) =>
        unit.characterInfo.can_evolve
        && unit.level >= unit.characterInfo.max_level
        && !isInMaterial(unit.characterSerial)
        && GameDB.instance.GetCharacterEvolutionInfo(unit.grade) is { cost: > 0 };

    public bool isInMaterial(long serial) => Items.Any(item => item.isInMaterial(serial));

    /// <summary>
    /// Targets with open slots cost nothing yet: two full ones at 100 and 200 beside a half-filled
    /// one give 300.
    /// </summary>
    public int getTotalCost() => Items.Where(item => item.isFullMaterialSlot()).Sum(item => item.cost);

    public void UpdateEvolutionButton()
    {
        var total = getTotalCost();
        CostLabel.Text = CommonTools.CostString(Math.Max(total, 0));
        // A total of 0 means that no target is ready, so the button stays off.
        evolutionButton.IsEnabled = total > 0;
        UpdateMultiEvolutionButton();
    }

    public void UpdateInfo() => UpdateEvolutionButton();

    /// <summary>Materials by grade, then kind, level, class and id; 0 when a unit is missing.</summary>
    public static int OnSort(long left, long right)
    {
        // Grade, ext_data and level rise, so a level 10 unit comes before a level 30 one of the
        // same grade and ext_data. Class and id fall, which is why their operands are swapped.
        var user = UserDB.instance;
        if (user.GetUserOwnedCharacter(left) is not { } a || user.GetUserOwnedCharacter(right) is not { } b)
            return 0;
        var order = a.grade.CompareTo(b.grade);
        if (order == 0)
            order = ((int)a.characterInfo.ext_data).CompareTo((int)b.characterInfo.ext_data);
        if (order == 0)
            order = a.level.CompareTo(b.level);
        if (order == 0)
            order = b.characterInfo.classType.CompareTo(a.characterInfo.classType);
        return order != 0 ? order : b.characterID.CompareTo(a.characterID);
    }

    public static int OnEvolutionCharSort(long left, long right)
    {
        var user = UserDB.instance;
        if (user.GetUserOwnedCharacter(left) is not { } a || user.GetUserOwnedCharacter(right) is not { } b)
            return 0;
        // Higher ext_data first, then higher grade. The serial settles ties, so copies of one kind
        // keep the same order each time the list opens.
        var order = ((int)b.characterInfo.ext_data).CompareTo((int)a.characterInfo.ext_data);
        if (order == 0)
            order = b.grade.CompareTo(a.grade);
        return order != 0 ? order : left.CompareTo(right);
    }
}
