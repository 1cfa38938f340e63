/*
 * Shows the player's team as a board of slots. Layout creates the slot items, and once the board
 * starts, Refresh fills them from UserDB; call Refresh again after the team changes.
 */
namespace Carom.Game.Units;

public partial class UnitArrangeUI : Behaviour
{
    private readonly UnitArrangeSlotItem[] slots = new UnitArrangeSlotItem[UserDB.CharacterSlotMax];

    /// <summary>The team beside the helper selection, which has 440 x 650 for it.</summary>
    public static Node Layout(string name, out UnitArrangeUI board)
    {
        // The lambda below needs this local, because C# doesn't let a lambda capture an out
        // parameter.
        var view = board = new UnitArrangeUI();
        return Pane(
                name,
                TitleRibbon(Text("RENTAL_TEAM"), 320).Pin(Pivot.Top, 0, -22),
                Cells(
                        2,
                        Repeat(
                            view.slots.Length,
                            index => UnitArrangeSlotItem.Layout($"Slot{index}", out view.slots[index])
                        )
                    )
                    .Gap(8)
            )
            .Size(440, 650)
            .Pad(20, 44, 20, 20)
            .With(view);
    }

    public void Refresh()
    {
        // Zip stops at the shorter side, so slots beyond the end of the serial list keep what they
        // showed.
        foreach (var (slot, serial) in slots.Zip(UserDB.instance.GetCharacterSlotInfo()))
        {
            slot.Reset();
            slot.EnableLeader(slot == slots[0]);
            // A serial with no owned unit leaves the slot empty after the Reset above.
            if (UserDB.instance.GetUserOwnedCharacter(serial) is { } unit)
                slot.SetCharacter(unit);
        }
    }

    protected override void OnStarted() => Refresh();
}
