namespace Carom.Game.Units;

public sealed partial class UnitInvenItem
{
    public const float CellSize = Theme.SlotSize + 8;
    private const float MarkSize = 26;

    /// <summary>
    /// As low as the NEW tag, its one line of words with a unit over and under, so that a picked card's check has room
    /// above it (at 28 the check stood under the frame's crest); it ends above the level at the card's foot.
    /// </summary>
    private const float ArrangedMarkHeight = 20;

    /// <summary>From the cell's top to below the corner icons, which the mark is wide enough to reach, and the check.</summary>
    private const float ArrangedMarkDrop = 40;

    /// <summary>The room between the card's rarity and crystal marks, which share the mark's height.</summary>
    private const float ArrangedMarkWidth = 48;

    private const float ArrangedMarkPadding = 2;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var cell = new UnitInvenItem();
        return Group(
                "UnitInvenItem",
                // Every spot of the card's rim carries a mark of its own, so the check lies on the picture, under them.
                UnitSlot.Card(
                    "unitSlot",
                    out cell.unitSlot,
                    Group(
                            "PickedPicture",
                            Image("Wash", "white_round").Tint(Theme.PickedWash).Size(Theme.SlotSize - 6),
                            UnitSlot.PickedCheck("Check").Out(out cell.pickedCheck)
                        )
                        .Out(out cell.pickedPicture)
                        .Hidden()
                ),
                Image("SelectedMark", "frame_select").Size(CellSize).Out(out cell.selectedMark).Hidden(),
                Group(
                        "ExpMaterialMark",
                        Icon("slot0", "Icon_Charac_LevelUp", MarkSize).Out(out cell.expMaterialSlot0),
                        Icon("slot2", "icon_plus", MarkSize).Out(out cell.expMaterialSlot2)
                    )
                    .Pin(Pivot.TopLeft, 2, 2)
                    .Out(out cell.expMaterialMark)
                    .Hidden(),
                // Between the class and element icons, above the team mark: a compact tag is wider than that gap.
                TinyNewTag("NewMark").Pin(Pivot.Top).Out(out cell.newMark).Hidden(),
                // Between the corner icons and the level, and between the rarity and crystal marks: one short word.
                // It crosses the face, as no spot of the rim is free and a picked card's check needs the room above it.
                Pill(
                        "ArrangedMark",
                        Caption("label", out cell.arrangedLabel)
                            .Look(Theme.TinyCaptionText)
                            .Width(ArrangedMarkWidth - 2 * ArrangedMarkPadding)
                            .Align(Pivot.Center)
                    )
                    .Pad(ArrangedMarkPadding, 0, ArrangedMarkPadding, 0)
                    .MinSize(0, ArrangedMarkHeight)
                    .Pin(Pivot.Top, 0, ArrangedMarkDrop)
                    .Out(out cell.arrangedMark)
                    .Hidden(),
                Image("NotSelectableMark", "white_round")
                    .Tint(Theme.Shade)
                    .Size(Theme.SlotSize)
                    .Out(out cell.notSelectableMark)
                    .Hidden()
            )
            .Size(CellSize)
            .OnClick(cell, nameof(OnItemClicked))
            .On(ButtonTrigger.LongPress, cell, nameof(OnItemLongTap))
            .With(cell)
            .Build();
    }
}
