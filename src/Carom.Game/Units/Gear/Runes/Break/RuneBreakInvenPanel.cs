namespace Carom.Game.Units;

/// <summary>
/// The break screen's list: only runes that nobody wears and that are not locked. A tap picks a rune for breaking or
/// puts it back; nothing else opens from here but the long-press details.
/// </summary>
public sealed class RuneBreakInvenPanel : RuneInvenPanel
{
    public RuneBreakUI runelistUI = null!;
    public readonly List<long> selectedRuneList = [];

    public IReadOnlyList<long> GetSelectedRuneList() => selectedRuneList;

    /// <summary>Unlike the other rune lists, each rebuild starts again at the top.</summary>
    public override void UpdateInvenPanel()
    {
        Relist();
        ShowShards();
        showRuneInvenCount();
        runelistUI.UpdateSelectAll();
    }

    public bool HasUnpicked() =>
        _runeInvenItemInfoList.Exists(record =>
            record._userOwnedRune is { } rune && !selectedRuneList.Contains(rune.runeSrl)
        );

    public override void SelectRune(UserRuneDB.UserOwnedRune userRune) => SelectRuneBySRL(userRune.runeSrl);

    public void SelectRuneBySRL(long serial)
    {
        SoundManager.instance.Play(Theme.ClickSound);
        bool selected;
        if (selectedRuneList.Contains(serial))
        {
            runelistUI.RemoveRune(serial);
            selectedRuneList.Remove(serial);
            selected = false;
        }
        else
        {
            if (!runelistUI.AddRune(serial))
                return;
            selectedRuneList.Add(serial);
            selected = true;
        }
        Cells<RuneBreakInvenItem>().FirstOrDefault(cell => cell._runeSrl == serial).OrNull()?.SetSelected(selected);
        runelistUI.UpdateSelectAll();
    }

    /// <summary>Fills the free break slots with the first runes of the list that are not picked yet.</summary>
    public void SelectAll()
    {
        foreach (var record in _runeInvenItemInfoList)
        {
            if (!runelistUI.HasEmptySpace())
                break;
            if (record._userOwnedRune is { } rune && !selectedRuneList.Contains(rune.runeSrl))
                SelectRuneBySRL(rune.runeSrl);
        }
    }

    public void Reset() => selectedRuneList.Clear();

    public void InitInvenItem(SceneObject cell, int index)
    {
        var record = _runeInvenItemInfoList[index];
        var picked = record._userOwnedRune is { } rune && selectedRuneList.Contains(rune.runeSrl);
        cell.Get<RuneBreakInvenItem>()!.Init(this, record, picked);
    }

    protected override bool Listed(UserRuneDB.UserOwnedRune rune) =>
        rune.equipCharSrl == 0 && !rune.isConsumptionLocked && base.Listed(rune);

    protected override void BindCell(SceneObject cell, int index) => InitInvenItem(cell, index);
}
