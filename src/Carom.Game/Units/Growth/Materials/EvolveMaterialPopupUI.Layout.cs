/*
 * Builds the material conversion popup: a grid with one row per element and one slot per grade,
 * beside a detail column with the description, the exchange, the slider and the button. Layout
 * creates the popup object first, and Detail is an instance method because it writes its nodes
 * into that object's fields. Node names are part of the contract: UpdateInfo and GetPlusSlot look
 * slots up by paths such as MaterialsByProperty_0/Grid/MaterialGrowthSlot_1.
 */
namespace Carom.Game.Units;

public sealed partial class EvolveMaterialPopupUI
{
    private const float SlotSize = 76;
    /// <summary>
    /// Side of the two material pictures. The exchange box takes its height from it, 92 + 40 = 132,
    /// and the selection frame 92 + 30 = 122, so the frame stays inside.
    /// </summary>
    private const float IconSize = 92;

    /// <summary>As wide as the words' box above it; the exchange row inside keeps tight gaps to stay clear of its rim.</summary>
    private const float ExchangeWidth = 460;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new EvolveMaterialPopupUI();
        return Dialog(
                "EvolveMaterialPopupUI",
                Text("EVOLVE_MATERIAL_TITLE"),
                DialogSize.Large,
                Row(
                        Column("GridProperty", Repeat(Elements, ElementRow))
                            .Gap(Theme.TightGap)
                            .Out(out view.gridProperty),
                        view.Detail()
                    )
                    .Gap(Theme.WideGap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The row index is one less than the recipe's property: row 0 holds property 1. UpdateInfo
    /// sets each element's sprite through the path Property/Icon, so those two names must stay.
    /// </summary>
    private static Node ElementRow(int index) =>
        Row(
                $"MaterialsByProperty_{index}",
                Group("Property", Icon("Icon", "boss_info_fire", 48)),
                Row("Grid", Repeat(Grades, grade => MaterialGrowthSlot.Layout($"MaterialGrowthSlot_{grade}", SlotSize)))
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Starts with pictures and frame hidden and counts blank, the same look ClearEvolvePanel
    /// restores. The exchange row is tight: 92 + 112 for the counts with their gaps + 48 + 92 + 60
    /// makes 404 of the 460 available, so its four gaps may take at most 14 each.
    /// </summary>
    private Node Detail() =>
        Column(
                "Detail",
                Group("Desc", Paragraph("DescLabel", out descLabel).Look(Theme.NoteText).Lines(3).Width(420))
                    .Framed("frame_inset")
                    .Pad(Theme.Gap)
                    .Width(ExchangeWidth),
                Group(
                        "Exchange",
                        Image("SelectFrame", "frame_select")
                            .Size(ExchangeWidth, IconSize + 30)
                            .Out(out selectFrame)
                            .Hidden(),
                        Row(
                                Art("BeforeMaterial", out beforeMaterial).Size(IconSize).Hidden(),
                                Row(
                                        "Counts",
                                        Amount("CurrentCount", out currentCountLabel, "")
                                            .Width(48)
                                            .Align(Pivot.Right)
                                            .Pulse(1.3f, 0.15f)
                                            .Paused(),
                                        // Centred in its box, as far from the count it has as from the count it needs.
                                        Amount("Slash", out slashLabel, "").Width(16).Align(Pivot.Center),
                                        Amount("NeedCount", out needCountLabel, "").Width(44).Align(Pivot.Left)
                                    )
                                    .Gap(2),
                                Icon("Arrow", "growth_arrow", 48),
                                Art("AfterMaterial", out afterMaterial).Size(IconSize).Hidden(),
                                Amount("ResultCount", out resultCountLabel, "")
                                    .Look(Theme.LargeFigureText)
                                    .Width(60)
                                    .Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Size(ExchangeWidth, IconSize + 40),
                SlideBarRow(),
                ExchangeButton()
            )
            .Gap(Theme.Gap)
            .Width(480);
}
