/*
 * Builds the node tree of the weapon slot panel and, in the same pass, fills the fields that the
 * behaviour's methods read. `Layout` creates the behaviour first, passes its fields as `out`
 * arguments to the cells, icons and labels, and attaches it to the outer column last. Under a row
 * of four slot cells lies one group that stacks the piece rows, the completion effect and the
 * bonus tip. `Piece` builds each piece row. Weapon names, set texts and colours are left for
 * `UpdateSetInfo` to write.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSlotPanel
{
    /// <summary>
    /// The description line has this width; the column around it and the set item take 20 more,
    /// 330, and the tip's label 8 less, 302. The parts of a piece row have widths of their own, 22
    /// + 6 + 210 + 6 + 70 = 314, so a change here does not move them, and a column narrower than
    /// 314 would no longer hold them.
    /// </summary>
    private const float PieceWidth = 310;
    /// <summary>
    /// Stands between the description and the detail button. The column's own gap is 0, so the
    /// explicit spaces alone set its lines apart.
    /// </summary>
    private const float RowGap = 2;

    public static Node Layout(string name, out WeaponSlotPanel panel, EquipWeaponMain main)
    {
        // The object has to exist before the tree: the calls below write into its fields, and the
        // detail button takes it as the target of `OnDetail`.
        var view = panel = new WeaponSlotPanel { equipWeaponMain = main };
        // The detail button and the set item share one overlay, the item hidden at first;
        // `UpdateSetInfo` swaps them when a set is found or lost. The completion effect is not
        // hidden here, `OnWake` turns it off. The rune stone has a cell but no piece row, because
        // only the other three slots count towards a set.
        return Column(
                name,
                Row(
                        "Slots",
                        WeaponSlot.Cell("AttackSlot", WeaponSlotType.Attack, out view.attackSlot, 76),
                        WeaponSlot.Cell("DefenseSlot", WeaponSlotType.Defense, out view.defenseSlot, 76),
                        WeaponSlot.Cell("AccessorySlot", WeaponSlotType.Accessory, out view.accesorySlot, 76),
                        WeaponSlot.Cell("RuneStoneSlot", WeaponSlotType.RuneStone, out view.runeStoneSlot, 76)
                    )
                    .Gap(6),
                Group(
                    "Set",
                    Column(
                            Piece(
                                "Attack",
                                "Icon_Equipment_Empty_0",
                                out view.attackIcon,
                                out view.attackName,
                                out view.attackLabel
                            ),
                            Piece(
                                "Defense",
                                "Icon_Equipment_Empty_1",
                                out view.defenseIcon,
                                out view.defenseName,
                                out view.defenseLabel
                            ),
                            Piece(
                                "Accessory",
                                "Icon_Equipment_Empty_2",
                                out view.accessoryIcon,
                                out view.accessoryName,
                                out view.accessoryLabel
                            ),
                            // The bonus tip lies over the piece rows: their line stands a gap under it.
                            Space(0, Theme.TightGap),
                            Caption("Desc", out view.desc).Lines(2).Width(PieceWidth),
                            Space(0, RowGap),
                            Overlay(
                                SecondaryButton("SetDetail", Text("WEAPON_SET_LIST"), view, nameof(OnDetail))
                                    .Small()
                                    .Out(out view.setDeTailButton),
                                WeaponSetInfoItem
                                    .Layout(
                                        "WeaponSetInfoItem",
                                        out view.weaponSetInfoItem,
                                        withEffect: false,
                                        PieceWidth + 20
                                    )
                                    .Hidden()
                            )
                        )
                        .Gap(0)
                        .Width(PieceWidth + 20)
                        .Items(Pivot.Left),
                    Group(
                            "SetEffect",
                            Halo("Glow", Theme.Gold, 260),
                            Sparks("Sparks", Theme.Gold, "sparkle", new ParticleStyle { Rate = 12 })
                        )
                        .Front(2)
                        .Out(out view.setEffect),
                    // The tip stays while the set is worn, so it lies over the piece rows, whose names the worn
                    // cells and the set row show again: laid over the cells, it hid the worn weapons for as long.
                    // Its three lines are set close so that it covers the rows and no more.
                    Row(
                            "SetTextEffect",
                            Body("Label", out view.setTextLabel)
                                .Look(Theme.StackedBodyText)
                                .Lines(3)
                                .Width(PieceWidth - 8)
                                .Tint(Theme.Gold)
                        )
                        .Framed("frame_tooltip")
                        .Pad(14, 5)
                        .MinSize(0, 40)
                        .Pin(Pivot.Top)
                        .Front(3)
                        .Hidden()
                        .Out(out view.setTextEffect)
                )
            )
            .Gap(6)
            .With(view);
    }

    /// <summary>
    /// `name` serves both as the node's name and as part of the text key: "Attack" gives
    /// "WEAPON_SET_PIECE_ATTACK", so renaming a row also needs a matching localization entry. The
    /// second label keeps this text for good, while the title stays blank until `ShowPiece` fills
    /// it.
    /// </summary>
    private static Node Piece(string name, string icon, out Sprite sprite, out Label title, out Label second) =>
        Row(
                name,
                Icon("Icon", out sprite, icon, 22),
                Body("Name", out title).Width(210),
                Caption("Label", out second, Text($"WEAPON_SET_PIECE_{name.ToUpperInvariant()}")).Width(70)
            )
            .Gap(6);
}
