/*
 * Shows one record of the rune list and passes taps on to the panel, which decides whether the
 * rune is picked. Init binds the cell to a record and may run again for another; the panel then
 * finds the cell by _runeSrl to repaint its mark.
 */
namespace Carom.Game.Units;

/// <summary>One cell of the break list; a long press shows the rune's details.</summary>
public sealed partial class RuneBreakInvenItem : Behaviour
{
    public const string TemplatePath = "Prefabs/RuneBreakInvenItem";

    public EnterRewardSlotRune _enterRewardSlotRune = null!;
    public SceneObject _empty = null!;
    public ButtonScale? _pressScale;
    public RuneBreakInvenPanel? _panel;
    public RuneInvenPanel.RuneInvenItemInfo? _info;
    public long _runeSrl;

    /// <summary>
    /// The serial is cleared first and set only from the rune that was shown, so a cell bound to an
    /// empty record keeps 0 and opens no details.
    /// </summary>
    public void Init(RuneBreakInvenPanel panel, RuneInvenPanel.RuneInvenItemInfo record, bool selected)
    {
        (_panel, _info, _runeSrl) = (panel, record, 0);
        var shown = RuneInvenItem.Show(
            record,
            _enterRewardSlotRune,
            _empty,
            _pressScale,
            panel.targetCharSrl,
            _ => selected
        );
        _runeSrl = shown?.runeSrl ?? 0;
    }

    public void SetSelected(bool selected) => _enterRewardSlotRune.setSelected(selected);

    public bool isSelected() => _enterRewardSlotRune.isSelected();

    public void OnClickRuneInvenItem()
    {
        // Only a normal record with a rune can be picked; other cells ignore the tap.
        if (_info is { _runeType: RuneInvenPanel.RuneInvenItemType.Normal, _userOwnedRune: { } rune })
            _panel.OrNull()?.SelectRune(rune);
    }

    public void OnItemLongTap()
    {
        if (_runeSrl > 0)
            RuneResultItemInfo.Show(_runeSrl);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // This instance is the one attached by With, so the parts stored in it stay bound to the
        // built cell.
        var view = new RuneBreakInvenItem();
        return Group(
                "RuneBreakInvenItem",
                Embed("Slot", SlotLook.Normal + "_Rune").Out(out view._enterRewardSlotRune),
                Image("Empty", "frame_slot").Size(Theme.SlotSize).Alpha(0.5f).Out(out view._empty)
            )
            .Size(RuneInvenItem.CellSize)
            .OnClick(view, nameof(OnClickRuneInvenItem))
            .On(ButtonTrigger.LongPress, view, nameof(OnItemLongTap))
            .Pressable()
            .With(view)
            .WhenBuilt(root => view._pressScale = root.Get<ButtonScale>())
            .Build();
    }
}
