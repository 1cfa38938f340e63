/*
 * Shows one record of the rune list and passes clicks on it back to the panel. The panel calls
 * Init to bind a cell to a record, and Show does the drawing, which the break list can use without
 * a panel. Selection lives in the panel: a cell keeps just its rune's serial and compares it with
 * the panel's choice.
 */
namespace Carom.Game.Units;

/// <summary>One cell of the rune grid.</summary>
public sealed partial class RuneInvenItem : Behaviour
{
    public const string TemplatePath = "Prefabs/RuneInvenItem";

    public EnterRewardSlotRune _enterRewardSlotRune = null!;
    public SceneObject _empty = null!;
    public SceneObject _disabled = null!;
    public ButtonScale? _pressScale;
    public RuneInvenPanel? _panel;
    public RuneInvenPanel.RuneInvenItemInfo? _info;
    public long _runeSrl;

    public RuneInvenPanel.RuneInvenItemInfo? info => _info;

    /// <summary>
    /// Resets the serial and the shade first, so a cell bound again to a stone or a gap keeps
    /// nothing of its earlier rune.
    /// </summary>
    public void Init(
        RuneInvenPanel panel,
        RuneInvenPanel.RuneInvenItemInfo record,
        UserDB.UserOwnedCharacter? target,
        Action<bool>? callback = null
    )
    {
        (_panel, _info, _runeSrl) = (panel, record, 0);
        _disabled.SetActive(false);
        var choice = panel.selectedRune?.runeSrl;
        var rune = Show(
            record,
            _enterRewardSlotRune,
            _empty,
            _pressScale,
            panel.targetCharSrl,
            r => r.runeSrl == choice
        );
        if (rune is not null)
        {
            _runeSrl = rune.runeSrl;
            // Shades a rune that does not fit the unit; with no unit given, nothing is shaded.
            _disabled.SetActive(target is not null && !RuneRules.Fits(rune, target));
        }
        callback?.Invoke(_disabled.ActiveSelf);
    }

    /// <summary>
    /// Shows what a rune list's cell holds, here or in the break list: a gap, the stone of a slot still locked, or a rune,
    /// which it returns.
    /// </summary>
    internal static UserRuneDB.UserOwnedRune? Show(
        RuneInvenPanel.RuneInvenItemInfo record,
        EnterRewardSlotRune slot,
        SceneObject empty,
        ButtonScale? pressScale,
        long wearer,
        Func<UserRuneDB.UserOwnedRune, bool> selected
    )
    {
        var gap = record._runeType == RuneInvenPanel.RuneInvenItemType.Empty;
        empty.SetActive(gap);
        slot.Owner.SetActive(!gap);
        // Stones and gaps do not react to a press, matching OnClickRuneInvenItem, which ignores
        // them.
        pressScale.OrNull()?.Enabled = record._runeType == RuneInvenPanel.RuneInvenItemType.Normal;
        if (record._runeType == RuneInvenPanel.RuneInvenItemType.SlotStone)
        {
            slot.UpdateRewardSlot(null, record._slotNum - 1, false, true);
            return null;
        }
        if (record._userOwnedRune is not { } rune)
            return null;
        var kind = RuneUtility.GetEquipType(wearer, rune, checkTemp: true);
        slot.UpdateRewardSlot(rune, record._slotNum - 1, selected(rune), false, kind, showNew: true);
        return rune;
    }

    /// <summary>
    /// Run on the cells after a new choice, this also clears the old mark, because a cell whose
    /// serial differs sets itself unselected. Serial 0 means no rune and cannot be selected.
    /// </summary>
    public void SelectItem() =>
        _enterRewardSlotRune.setSelected(_runeSrl != 0 && _panel.OrNull()?.selectedRune?.runeSrl == _runeSrl);

    public void UnselectItem() => _enterRewardSlotRune.setSelected(false);

    public void OnClickRuneInvenItem()
    {
        if (_info is { _runeType: RuneInvenPanel.RuneInvenItemType.Normal, _userOwnedRune: { } rune })
            _panel.OrNull()?.SelectRune(rune);
    }
}
