/*
 * Arranges the sorted records into rows by slot, and serves the choosers and counters above the
 * grid. Grouping gives every slot a stone cell at the start of a row, which the slot chooser
 * relies on to turn a slot number into a row and scroll there. Choosing another sort stores its
 * name and rebuilds the list, while expanding the inventory asks the server and then refreshes the
 * counters.
 */
namespace Carom.Game.Units;

public partial class RuneInvenPanel
{
    private const int Slots = UserRuneDB.UserOwnedRune.MaxRuneSlots;

    /// <summary>
    /// Regroups sorted records by slot: each group starts a row with its slot stone, keeps the order, and is filled up
    /// to a whole row with empty cells. Records of a slot outside 1 to 5 are dropped.
    /// </summary>
    public void modifyRuneInvenItemInfoList(List<RuneInvenItemInfo> list)
    {
        var groups = Enumerable
            .Range(1, Slots)
            .Select(slot => new List<RuneInvenItemInfo> { new(this, null, RuneInvenItemType.SlotStone, slot) })
            .ToList();
        foreach (var record in list.Where(record => record._slotNum is >= 1 and <= Slots))
            groups[record._slotNum - 1].Add(record);
        // With a stride of 4, a stone and 4 runes make 5 cells and get 3 fillers. A slot without
        // runes still takes one row: its stone and 3 fillers.
        foreach (var (index, group) in groups.Index())
            while (group.Count % stride != 0)
                group.Add(new(this, null, RuneInvenItemType.Empty, index + 1));
        // Refills the caller's list in place; the groups already hold the records, so clearing it
        // loses none.
        list.Clear();
        list.AddRange(groups.SelectMany(group => group));
    }

    /// <summary>The row of a slot's stone cell, 0 when the list has none.</summary>
    public int getTargetLine(int slot) =>
        Math.Max(
            0,
            _runeInvenItemInfoList.FindIndex(record =>
                record._runeType == RuneInvenItemType.SlotStone && record._slotNum == slot
            )
        ) / Math.Max(1, _recyclePanel.getColumnCount());

    /// <summary>
    /// Text that is not a number, such as the chooser's caption, is ignored.
    /// </summary>
    public void OnChangeRuneShortCut(string entry)
    {
        if (int.TryParse(entry, out var slot))
            ScrollToLine(getTargetLine(slot));
    }

    /// <summary>Scrolls so that a row of the grid comes to the top, when the grid is longer than its window.</summary>
    protected void ScrollToLine(int line)
    {
        if (_runeInvenItemInfoList.Count == 0)
            return;
        var (rowHeight, rows) = (
            _recyclePanel.getItemOffset(),
            _runeInvenItemInfoList.Count / _recyclePanel.getColumnCount()
        );
        var window = scrollView.panel.ClipSize.Y;
        // A list that fits its window needs no scrolling, and returning here keeps the divisor
        // below above 0.
        if (rowHeight * rows <= window)
            return;
        // The share is the distance to the row over the distance that can be scrolled. With rows
        // 100 high, 20 rows and a window of 500, row 6 gives 600 / 1500 = 0.4; row 18 would give
        // 1.2 and is held at 1, the end of the list.
        var share = Math.Clamp(rowHeight * line / (rowHeight * rows - window), 0, 1);
        scrollView.SetDragAmount(0, share, false);
        scrollView.verticalScrollBar.OrNull()?.SetSilently(share, scrollView.verticalScrollBar!.BarSize);
    }

    public void initRuneSortTypeCombo()
    {
        _runeSortTypeCombo.onSelectionChange = OnChangeRuneSortType;
        _runeSortTypeCombo.items.Clear();
        foreach (var type in optionTypes)
            addRuneOptionTypeItem(GameDB.instance.GetRuneOptionTypeInfo((int)type)?.name ?? "", isDefault: false);
        // A choice already made survives another Init; the stored one is read when there is none
        // yet.
        if (_runeSortTypeCombo.selection is not (null or ""))
            return;
        var fallback = GameDB.instance.GetRuneOptionTypeInfo((int)RuneOption.OptionType.HP)?.name ?? "";
        var remembered = MemPlayerPrefs.instance.GetString(SortMemoryKey, fallback);
        // Set before the combo's selection, so that a change event for the same text stops at the
        // check in OnChangeRuneSortType and starts no extra rebuild.
        _selectedRuneOptionType = remembered;
        _runeSortTypeCombo.selection = remembered;
        MemPlayerPrefs.instance.SetString(SortMemoryKey, remembered);
    }

    public void addRuneOptionTypeItem(string text, bool isDefault)
    {
        var shortened = CommonHelper.StringAbbreviate(text, SortNameLength);
        _runeSortTypeCombo.items.Add(shortened);
        if (isDefault)
            _runeSortTypeCombo.selection = shortened;
    }

    public void OnChangeRuneSortType(string text)
    {
        if (text == _selectedRuneOptionType)
            return;
        _selectedRuneOptionType = text;
        MemPlayerPrefs.instance.SetString(SortMemoryKey, text);
        // Passing 0 keeps the current unit.
        UpdateInventory(0);
    }

    public void showRuneInvenCount()
    {
        _countLabel.OrNull()?.Text = $"{User.userOwnedRuneCount}/{User.runeSlotCount}";
        _expandButton
            .OrNull()
            ?.SetActive(User.runeSlotCount < GameDB.instance.GetBalanceSettingValue("rune_inven_max"));
    }

    public void OnRuneSlotExpand() =>
        CommonTools.ExpandRuneSlot(state =>
        {
            if (state != UIPopupState.SUBMIT)
                return;
            CommonTools.LockInputForUI();
            StartRoutine(NetworkManager.instance.RequestSetRuneSlotExpand(OnExpandResult));
        });

    /// <summary>
    /// On an error the silver and the slot count stay as they were. Otherwise the cost is
    /// subtracted, while the slot count is replaced by the total in the reply.
    /// </summary>
    private void OnExpandResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.silver -= reply.Int("COST");
        User.runeSlotCount = reply.Int("SLOT_COUNT");
        CommonTools.MessageBox(Localization.LocalizeFormat("EXPANDSLOT_MSG02", User.runeSlotCount), UIPopupType.OK);
        showRuneInvenCount();
    }
}
