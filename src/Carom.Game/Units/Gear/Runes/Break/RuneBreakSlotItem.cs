/*
 * Holds the serial of one picked rune and the action for a tap. The tray fills it with UpdateSlot
 * and empties it with Reset; a tap only reports the serial, and the panel then has the tray remove
 * the rune.
 */
namespace Carom.Game.Units;

/// <summary>One break slot: empty, or a picked rune that a tap puts back.</summary>
public sealed partial class RuneBreakSlotItem : Behaviour
{
    public const float Size = 88;

    public long runeSrl;
    public Action<long>? clickAction;
    public SceneObject bg = null!;
    public EnterRewardSlotRune _enterRewardSlotRune = null!;

    /// <summary>
    /// Goes by the serial, not by what is drawn; 0 marks a free slot.
    /// </summary>
    public bool IsEmplty() => runeSrl < 1;

    public void UpdateSlot(long serial, Action<long>? callback)
    {
        (runeSrl, clickAction) = (serial, callback);
        var rune = UserDB.instance.userRuneDB.GetUserRuneBySrl(serial);
        ShowItem(rune is not null);
        // slot_num counts from 1 and the slot view from 0, so slot 1 is passed as 0.
        if (rune?.runeInfo is { } info)
            _enterRewardSlotRune.UpdateRewardSlot(rune, info.slot_num - 1, false, false);
    }

    public void Reset()
    {
        (runeSrl, clickAction) = (0, null);
        ShowItem(false);
    }

    public void ShowItem(bool shown)
    {
        // Rune and background swap, so exactly one of them is active.
        _enterRewardSlotRune.Owner.SetActive(shown);
        bg.SetActive(!shown);
    }

    public void OnClickItem() => clickAction?.Invoke(runeSrl);

    public void OnItemLongTap()
    {
        if (runeSrl > 0)
            RuneResultItemInfo.Show(runeSrl);
    }

    public static Node Layout(int index, out RuneBreakSlotItem slot)
    {
        var view = slot = new RuneBreakSlotItem();
        // The slot starts on its background, since no rune is set when it is built.
        return Group(
                $"Slot{index}",
                Image("BG", "frame_slot").Size(Size).Out(out view.bg),
                Embed("Rune", SlotLook.Normal + "_Rune")
                    .Scaled(Size / Theme.SlotSize)
                    .Out(out view._enterRewardSlotRune)
            )
            .Size(Size)
            .OnClick(view, nameof(OnClickItem))
            .On(ButtonTrigger.LongPress, view, nameof(OnItemLongTap))
            .With(view)
            .WhenBuilt(_ => view.ShowItem(false));
    }
}
