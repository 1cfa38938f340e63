namespace Carom.Game.Units;

/// <summary>The break slots with the count of picked runes, the shards they would give, and the break button.</summary>
public sealed partial class RuneBreakUI : Behaviour
{
    // Three rows of five fill the well as tall as the list beside it; two left some 100 units empty at its foot.
    public const int Slots = 15;

    public RuneBreakSlotItem[] runeBreakSlotItems = new RuneBreakSlotItem[Slots];
    public Label breakCountLabel = null!;
    public Label breakFragmentLabel = null!;
    public HorizontalLayout horizontalLayoutEx = null!;
    public ImageButton sellingBtn = null!;

    // Held so that "Pick all" is dimmed while a tap on it would pick nothing.
    public ImageButton selectAllBtn = null!;
    public RuneBreakInvenPanel runeBreakInvenPanel = null!;
    public int selectedCount;
    public int fragmentCount;

    /// <summary>Takes the first free slot; slots are not closed up, so a freed one is filled first.</summary>
    public bool AddRune(long serial)
    {
        var free = runeBreakSlotItems.FirstOrDefault(slot => slot.IsEmplty());
        if (free == null)
        {
            CommonTools.MessageBox(Localization.Localize("OVER_LOAD_WARN"), UIPopupType.OK);
            return false;
        }
        free.UpdateSlot(serial, ClickIcon);
        fragmentCount += CommonTools.GetShardValue(serial);
        selectedCount++;
        UpdateShardCount();
        return true;
    }

    public void RemoveRune(long serial)
    {
        var slot = runeBreakSlotItems.FirstOrDefault(slot => slot.runeSrl == serial);
        if (slot == null)
            return;
        slot.Reset();
        fragmentCount = Math.Max(0, fragmentCount - CommonTools.GetShardValue(serial));
        selectedCount = Math.Max(0, selectedCount - 1);
        UpdateShardCount();
    }

    public bool HasEmptySpace() => runeBreakSlotItems.Any(slot => slot.IsEmplty());

    public void UpdateShardCount()
    {
        breakCountLabel.Text = Localization.LocalizeFormat("SELL_CHARACTER_COUNT", selectedCount);
        breakFragmentLabel.Text = $"{fragmentCount}";
        horizontalLayoutEx.Reposition();
        sellingBtn.IsEnabled = selectedCount > 0;
        UpdateSelectAll();
    }

    /// <summary>"Pick all" is lit while there is a free slot and a listed rune that is not picked yet.</summary>
    public void UpdateSelectAll() => selectAllBtn.IsEnabled = HasEmptySpace() && runeBreakInvenPanel.HasUnpicked();

    public void ClickIcon(long serial) => runeBreakInvenPanel.SelectRuneBySRL(serial);

    public void OnSelectAll() => runeBreakInvenPanel.SelectAll();

    public void OnBreakBtnClick() =>
        CommonSellUI.Show(
            CommonSellUI.SaleType.Rune,
            [.. runeBreakInvenPanel.selectedRuneList],
            OnMessageBoxResult,
            null
        );

    public void OnMessageBoxResult(bool confirmed)
    {
        if (!confirmed)
            return;
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestBreakRunes([.. runeBreakInvenPanel.selectedRuneList], OnBreakRunesResult)
        );
    }

    public void OnBreakRunesResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        RuneBreaking.Apply(reply);
        runeBreakInvenPanel.UpdateInventory(RuneBreakScene.ReferenceCharacter());
        runeBreakInvenPanel.Reset();
        foreach (var slot in runeBreakSlotItems)
            slot.Reset();
        (selectedCount, fragmentCount) = (0, 0);
        UpdateShardCount();
    }
}
