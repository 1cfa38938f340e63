namespace Carom.Game.Units;

/// <summary>The enchant screen's rune grid: a tap shows the rune on the enchant page, and the grid keeps it in view.</summary>
public sealed class RuneInvenPanel_Enchant : RuneInvenPanel
{
    public RuneEnchantPage _enchantPage = null!;
    public long selectedSrl;

    public override void SelectRune(UserRuneDB.UserOwnedRune userRune)
    {
        // Not while paid candidates wait for a choice: showing another rune would put its options in their place, with
        // the back key still held, and leave the player no way on or out.
        if (_enchantPage.mode == RuneEnchantPage.Mode.SelectCandidate)
            return;
        _selectedRune = userRune;
        SoundManager.instance.Play(Theme.ClickSound);
        foreach (var item in Cells<RuneInvenItem>())
            item.SelectItem();
        _enchantPage.UpdatePage(userRune.runeSrl);
        selectedSrl = userRune.runeSrl;
    }

    public override void UpdateInvenPanel()
    {
        base.UpdateInvenPanel();
        ScrollToRuneSRL(selectedSrl);
    }

    public void ScrollToRuneSRL(long serial) => ScrollToLine(getTargetLineBySRL(serial));

    public int getTargetLineBySRL(long serial) =>
        Math.Max(
            0,
            _runeInvenItemInfoList.FindIndex(record =>
                record._runeType == RuneInvenItemType.Normal && record._userOwnedRune?.runeSrl == serial
            )
        ) / Math.Max(1, _recyclePanel.getColumnCount());
}
