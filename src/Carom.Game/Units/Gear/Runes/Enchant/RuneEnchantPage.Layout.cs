/*
 * Builds the enchant page's node tree and ties it to the page object that runs it. Layout creates
 * the page, then stacks the rune's row, the two option columns and the footer, with the flash and
 * the input block added last; RuneRow supplies the first of these. Each widget the page must
 * change later is written straight into one of its fields through an out argument. Covers builds
 * two more nodes apart from that tree and takes the page that Layout returned, so Layout has to
 * run first.
 */
namespace Carom.Game.Units;

public sealed partial class RuneEnchantPage
{
    /// <summary>
    /// Both covers share this value, so the top and bottom shades keep the same place from front to
    /// back. Inside the page the flash uses 4 and the input block 20.
    /// </summary>
    private const float CoverFront = 12;
    /// <summary>
    /// Centre of the top cover. At 72 units tall it reaches from 282 to 354, so a change to its
    /// height must move this value too if the lower edge is to stay at 282.
    /// </summary>
    private const float BarCoverY = 318;
    /// <summary>
    /// Centre of the bottom cover. At 92 units tall it reaches from -374 to -282, which leaves an
    /// open band of 564 units between the two covers, even about the middle.
    /// </summary>
    private const float NavigationCoverY = -328;

    /// <summary>
    /// An out argument is assigned before its call returns, so the fields named in the tree are set
    /// by the time the caller gets the page. The covers are not among them: they are set only when
    /// Covers runs.
    /// </summary>
    public static Node Layout(out RuneEnchantPage page)
    {
        // The page must exist before the tree, because the tree's expression writes into its
        // fields and calls RuneRow on it. The buttons also take it as the target of their clicks,
        // with the handler given by name.
        var view = page = new RuneEnchantPage();
        // The option grid has room for six rows of 46 units, 276 in all, and the possible grid for
        // ten rows of 28, 280 in all, so the two columns end close together. The "not selected"
        // words share one area with the possible grid, and the page's code clears the grid or
        // hides the words so that they do not overlap. Both footer buttons are built, but only the
        // enchant button shows at first; changeEnchantButton swaps them with the mode. The flash
        // starts at zero alpha, and the input block stays hidden until playEnchantAni needs it.
        return Pane(
                "RuneEnchantPage",
                view.RuneRow(),
                Row(
                        "Choice",
                        Column(
                                "Options",
                                Heading("Title", Text("RUNE_ENCHANT_OPTIONS")).With(out view._optionsTitle),
                                ItemGrid(
                                        "OptionGrid",
                                        1,
                                        RuneEnchantOptionButton.OptionWidth,
                                        RuneEnchantOptionButton.OptionHeight + 4
                                    )
                                    .Size(
                                        RuneEnchantOptionButton.OptionWidth,
                                        6 * (RuneEnchantOptionButton.OptionHeight + 4)
                                    )
                                    .Out(out view._optionButtonGrid)
                            )
                            .Gap(Theme.TightGap),
                        Column(
                                "Possible",
                                Heading("Title", Text("RUNE_ENCHANT_POSSIBLE")).Out(out view._possibleTitle),
                                Group(
                                    "Area",
                                    Paragraph("NotSelected", Text("RUNE_ENCHANT_NOT_SELECTED"))
                                        .Size(PossibleEnchantOption.RowWidth, 80)
                                        .With(out view._notSelectedWords)
                                        .Out(out view._notSelected),
                                    ItemGrid(
                                            "PossibleGrid",
                                            1,
                                            PossibleEnchantOption.RowWidth,
                                            PossibleEnchantOption.RowHeight
                                        )
                                        .Size(PossibleEnchantOption.RowWidth, 10 * PossibleEnchantOption.RowHeight)
                                        .Out(out view._possibleEnchantGrid)
                                )
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.WideGap)
                    .Items(Pivot.Top),
                Row(
                        "Footer",
                        Pill(
                            "Silver",
                            Icon("icon_silver", Theme.SmallIcon),
                            Amount("Label", out view._enchantCostGold).Width(100).Align(Pivot.Right)
                        ),
                        Pill(
                            "Shards",
                            Icon("icon_rune_shard", Theme.SmallIcon),
                            Amount("Label", out view._enchantCostShard).Width(70).Align(Pivot.Right)
                        ),
                        Spacer(),
                        PrimaryButton("EnchantButton", Text("RUNE_ENCHANT"), view, nameof(OnClickEnchantButton))
                            .Out(out view._enchantButton),
                        PrimaryButton(
                                "SelectButton",
                                Text("RUNE_ENCHANT_SELECT"),
                                view,
                                nameof(OnClickEnchantSelectButton)
                            )
                            .Out(out view._enchantSelectButton)
                            .Hidden()
                    )
                    .Gap(Theme.Gap)
                    .FillWidth(),
                Image("Flash", "rune_slot_light").Size(420, 300).Glowing().Alpha(0).At(-100, 0).Front(4),
                Group("InputBlock").Fill().Tappable().Front(20).Hidden().Out(out view._InputBlock)
            )
            .Width(760)
            .FillHeight()
            .Pad(Theme.Gap)
            .Gap(Theme.Gap)
            .With<Animator>(RuneCirclePage.Plays(RuneClips.Enchant()))
            .Out(out view._enchantAni)
            .With(view);
    }

    /// <summary>Shades over the top and bottom bars that keep the player here until a candidate is chosen.</summary>
    public static Node[] Covers(RuneEnchantPage view) =>
        [
            Swatch("TopCover", Theme.Shade)
                .Size(Theme.ScreenWidth, 72)
                .At(0, BarCoverY)
                .Tappable()
                .Front(CoverFront)
                .Hidden()
                .Out(out view._cover[0]),
            Swatch("BottomCover", Theme.Shade)
                .Size(Theme.ScreenWidth, 92)
                .At(0, NavigationCoverY)
                .Tappable()
                .Front(CoverFront)
                .Hidden()
                .Out(out view._cover[1]),
        ];

    /// <summary>
    /// An instance method, since its out arguments fill the page's own fields. The marks row goes
    /// to two fields, so the page can reach the same row through either. "Worn" and "Not worn" are
    /// both built, so code that shows the row has to turn one of them off first. The lock mark
    /// calls OnClickLockButton, which does nothing while the page has no rune. The spacer takes the
    /// width left over, which keeps the wearer's part at the right edge.
    /// </summary>
    private Node RuneRow() =>
        Row(
                "Rune",
                Embed("Slot", SlotLook.Normal + "_Rune").Out(out _enterRewardSlotRune),
                Column(
                        "Info",
                        Body("Name", out _runeName).Width(240).Align(Pivot.Left),
                        // Laid out again for each rune, so that hidden marks leave no room: the lock stood some 60
                        // units in and "Not worn" 90 units after it.
                        LiveRow(
                                "Marks",
                                Pivot.Left,
                                Theme.TightGap,
                                [
                                    .. RuneMarks.ElementAndClass(out _property, out _class, out _classBG),
                                    RuneMarks.Lock(out _lock, this, nameof(OnClickLockButton)),
                                    Caption("Equipped", Text("RUNE_WORN")).Tint(Theme.Teal).Out(out _equipped),
                                    Caption("Unequipped", Text("RUNE_NOT_WORN")).Out(out _unequipped),
                                ]
                            )
                            // Shown with the first rune the page is given: with none, the layout's own fire, knight,
                            // lock and both "Worn" and "Not worn" stood under an empty slot.
                            .Hidden()
                            .Out(out _marks)
                            .Out(out _marksRow)
                    )
                    .Items(Pivot.Left)
                    .Gap(Theme.TightGap),
                Spacer(),
                LiveRow(
                        "EquipLayout",
                        Pivot.Right,
                        Theme.TightGap,
                        Caption("Text", out _equipText).Width(120).Align(Pivot.Right),
                        // "Worn by" names the wearer, so its card stands without the name beside it.
                        RuneInfoChar.Layout(out _runeInfoChar, named: false)
                    )
                    .Out(out _equipLayout)
            )
            .Gap(Theme.Gap)
            .FillWidth();
}
