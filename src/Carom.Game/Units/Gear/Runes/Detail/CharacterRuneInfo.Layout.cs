/*
 * Builds the section's card: a head with the manage button, the rune circle beside the set lines,
 * and a panel for one rune. Layout creates the section first, then calls the other builders on it,
 * and their out arguments store the controls in its fields. Those fields are therefore usable only
 * once Layout has returned.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRuneInfo
{
    /// <summary>
    /// Bounds the fixed text widths inside, the widest being the set option line at 620.
    /// </summary>
    private const float Width = 680;

    public static Node Layout(string name, out CharacterRuneInfo section)
    {
        // The caller's section and the one being filled are the same object, which is also the
        // target of the button's handler.
        var view = section = new CharacterRuneInfo();
        return Card(
                name,
                Row(
                        "Head",
                        Heading("Title", Text("RUNE_SETS")),
                        Spacer(),
                        SecondaryButton("ManageButton", Text("RUNE_MANAGE"), view, nameof(OnRuneManageBtnClick))
                            .Small()
                            .Out(out view._manageButton)
                    )
                    .FillWidth(),
                Row(
                        "Body",
                        RuneCircle.Layout("RuneCircle", out view._runeCircle),
                        Column("Sets", Repeat(SetLines, view.SetLine)).Gap(Theme.Gap).Items(Pivot.Left).FillWidth()
                    )
                    .Gap(Theme.Gap)
                    .FillWidth(),
                view.RunePanel()
            )
            .Width(Width)
            .Pad(Theme.Gap)
            .Gap(Theme.TightGap)
            .Out(out view._cardFrame)
            .With(view);
    }

    /// <summary>
    /// Writes the controls of line i to entry i of three parallel arrays, so each array needs at
    /// least SetLines entries.
    /// </summary>
    private Node SetLine(int i) =>
        Row(
                $"Set{i}",
                Icon("Icon", out _setIcon[i], "rune_set_oak", 40),
                Column(
                        Body("Name", out _setName[i]).Width(330).Align(Pivot.Left),
                        Caption("Option", out _setOption[i]).Tint(Theme.Good).Width(330).Align(Pivot.Left)
                    )
                    .Items(Pivot.Left)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// The whole panel is kept in _runeInfo, so it can be switched as one. The set option has a
    /// label apart from the option cells because RuneUtility.SetOptionText takes it separately.
    /// </summary>
    private Node RunePanel() =>
        Well(
                "RuneInfo",
                Row(
                        "Top",
                        Embed("Slot", SlotLook.Normal + "_Rune").Out(out _enterRewardSlotRune),
                        Column(
                                "Info",
                                Body("Name", out _runeName).Width(420).Align(Pivot.Left),
                                Row(
                                        "Marks",
                                        [
                                            .. RuneMarks.ElementAndClass(out _property, out _class, out _classBG),
                                            RuneMarks
                                                .Lock(out _lockSprite, this, nameof(OnClickLockButton))
                                                .Out(out _lock),
                                        ]
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .Items(Pivot.Left)
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Left)
                    .FillWidth(),
                Cells("Options", 2, Repeat(Options, OptionCell)).Gap(2),
                Caption("SetOption", out _setOptionText).Width(620).Align(Pivot.Left)
            )
            .FillWidth()
            .Pad(Theme.Gap)
            .Gap(Theme.TightGap)
            .Out(out _runeInfo);

    /// <summary>
    /// The index counts from zero but the name from one, so index 0 is "Option1"; likewise
    /// RuneUtility.SetEnchantLock shows entry 0 when a rune's enchant is 1. Only the inner image is
    /// stored as the mark, not the group of 24 around it, so hiding the mark leaves that group in
    /// the row. A cell takes 24 + 4 + 280 = 308, and two with the gap of 2 take 618.
    /// </summary>
    private Node OptionCell(int i) =>
        Row(
                $"Option{i + 1}",
                Group("Mark", Image("Enchanted", "rune_enchant_mark").Size(22).Out(out _enchantLock[i])).Size(24),
                Body("Label", out _optionText[i]).Width(280).Align(Pivot.Left)
            )
            .Gap(4);
}
