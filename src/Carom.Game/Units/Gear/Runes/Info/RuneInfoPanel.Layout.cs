/*
 * Builds the rune panel's card and fills the widget fields that the rest of the class works on.
 * Layout makes the view, then puts together the shared Details, a row of action buttons and a
 * close button. Details is an instance method because its Out calls write to the view's own
 * fields, so another popup can use the same rows with its own view. Options and set words share
 * one text column, set by the three measures MarkRoom, MarkGap and OptionWidth.
 */
namespace Carom.Game.Units;

public partial class RuneInfoPanel
{
    /// <summary>
    /// Layout below sizes its card by ManagerCardWidth, so changing this does not resize that card.
    /// </summary>
    public const float Width = 430;

    /// <summary>The manager's card, as wide as the circles it lies over, so that none of their footer shows past it.</summary>
    private const float ManagerCardWidth = 470;
    /// <summary>
    /// Used for the option labels and the set's words alike, so that both wrap at the same edge.
    /// </summary>
    private const float OptionWidth = 360;

    /// <summary>The room before an option's words, where its enchanted mark stands.</summary>
    private const float MarkRoom = 24;

    /// <summary>
    /// Words start at 24 + 4 = 28 units, and a whole row takes 28 + 360 = 388. The set's row uses
    /// the same gap after its empty space; changing only one of them would break the alignment.
    /// </summary>
    private const float MarkGap = 4;

    /// <summary>
    /// Registered under TemplatePath, the path RuneInfoPage.Open passes to create a panel in its
    /// holder.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RuneInfoPanel();
        // Four of the five action buttons are kept in fields, as is the row, so the class can
        // reach them later; the enchant button is not. Trying on and taking off are separate
        // buttons with separate handlers.
        return Card(
                "RuneInfoPanel",
                [
                    .. view.Details(),
                    LiveRow(
                            "Buttons",
                            Pivot.Center,
                            Theme.TightGap,
                            SecondaryButton("DisarmButton", Text("RUNE_DISARM"), view, nameof(OnDisarmButton))
                                .Small()
                                .Out(out view._disarmButton),
                            DangerButton("DisassembleButton", Text("RUNE_BREAK"), view, nameof(OnDisassembleButton))
                                .Small()
                                .Out(out view._disassembleButton),
                            PrimaryButton("EquipTempButton", Text("RUNE_TRY_ON"), view, nameof(OnEquipTempButton))
                                .Small()
                                .Out(out view._equipTempButton),
                            SecondaryButton("DisarmTempButton", Text("RUNE_TRY_OFF"), view, nameof(OnDisarmTempButton))
                                .Small()
                                .Out(out view._disarmTempButton),
                            SecondaryButton("EnchantButton", Text("RUNE_ENCHANT"), view, nameof(OnEnchantButton))
                                .Small()
                        )
                        .Out(out view._buttonRow),
                    CloseButton(view, nameof(OnClosePanel)).Pin(Pivot.TopRight, -10, -10).With<BackButtonManager>(),
                ]
            )
            .Width(ManagerCardWidth)
            .Pad(Theme.Margin)
            .Gap(Theme.TightGap)
            .With(view)
            .Build();
    }

    /// <summary>Everything but the actions, which the read-only popup shares.</summary>
    protected Node[] Details() =>
        [
            Row(
                    "Top",
                    Embed("Slot", SlotLook.Normal + "_Rune").Out(out _enterRewardSlotRune),
                    Column(
                            "Info",
                            Body("Name", out _runeName).Width(250).Align(Pivot.Left),
                            // Laid out again for each rune, so that hidden marks leave no room: the lock stood
                            // some 60 units in.
                            LiveRow(
                                    "Marks",
                                    Pivot.Left,
                                    Theme.TightGap,
                                    [
                                        .. RuneMarks.ElementAndClass(out _property, out _class, out _classBG),
                                        RuneMarks.Lock(out _lock, this, nameof(OnClickLockButton)),
                                        Caption("Worn", Text("RUNE_WORN")).Tint(Theme.Teal).Out(out _equippedState),
                                    ]
                                )
                                .Out(out _marksRow)
                        )
                        .Items(Pivot.Left)
                        .Gap(Theme.TightGap)
                )
                .Gap(Theme.Gap)
                .FillWidth()
                .Items(Pivot.Left),
            Column("Options", Repeat(Options, OptionRow)).Gap(2).Items(Pivot.Left),
            // The set's words begin where the options' words do, after the room of their marks.
            Row("Set", Space(MarkRoom), Caption("SetOption", out _setOptionText).Width(OptionWidth).Align(Pivot.Left))
                .Gap(MarkGap),
            RuneInfoChar.Layout(out _runeInfoChar),
        ];

    /// <summary>
    /// Called once for each index below Options, and i counts from 0: index 0 builds "Option1" and
    /// fills _enchantLock[0] and _optionText[0], so both arrays need an entry for each row. The
    /// 22-unit image sits in a group of fixed size 24, so the words stay in place whether or not
    /// the mark is shown.
    /// </summary>
    private Node OptionRow(int i) =>
        Row(
                $"Option{i + 1}",
                Group("Mark", Image("Enchanted", "rune_enchant_mark").Size(22).Out(out _enchantLock[i])).Size(MarkRoom),
                Body("Label", out _optionText[i]).Width(OptionWidth).Align(Pivot.Left)
            )
            .Gap(MarkGap);
}
