/*
 * Builds the card that the soul-stone list repeats for its characters: a portrait with grade
 * stars, then the name row above the stone gauge and count. The out parameters tie the pictures
 * and labels to a new SoulStoneItem, and a click on the card calls its OnClickItem. Icons named
 * here are only starting values, since Init replaces them with those of the character shown.
 */
namespace Carom.Game.Units;

public sealed partial class SoulStoneItem
{
    public const string TemplatePath = "Prefabs/UI/SoulStone/SoulStoneItem";
    /// <summary>
    /// SoulStone's list adds Theme.Gap to this width and Theme.TightGap to the height for the step
    /// from cell to cell, so resizing the card moves the list's grid too.
    /// </summary>
    public const float Width = 580;
    public const float Height = 124;
    private const float PortraitSize = 100;
    /// <summary>
    /// The gauge's back is 6 units larger each way, 234 by 24, which leaves a rim of 3 around the
    /// bar. The bar's origin is its left end, placed at -114, because SetProgress writes the width
    /// into its X scale: at 114 of 228 it covers just the left half.
    /// </summary>
    private const float GaugeHeight = 18;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new SoulStoneItem();
        return CardRow(
                "SoulStoneItem",
                Group(
                        "Portrait",
                        Art("Illust", out view.illust).Size(PortraitSize),
                        GradeStars(out view.classGrade).At(0, -PortraitSize / 2 + 8)
                    )
                    .Size(PortraitSize),
                Column(
                        "Info",
                        Row(
                                Icon("ClassIcon", out view.classicon, "Unit_CharacInfo_ClassIcon_0", Theme.SmallIcon),
                                Icon("PropertyIcon", out view.propertyicon, "element_fire", Theme.SmallIcon),
                                Amount("Name", out view.desc).Width(300).Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap),
                        Row(
                                Group(
                                        "Gauge",
                                        Image("Back", "bar_back").Size(maxwidth + 6, GaugeHeight + 6),
                                        Image("Progress", out view.progress, "progress_gauge")
                                            .Size(maxwidth, GaugeHeight)
                                            .Origin(Pivot.Left)
                                            .At(-maxwidth / 2, 0)
                                    )
                                    .Size(maxwidth + 6, GaugeHeight + 6),
                                Icon("Stone", "Icon_Menu_HeroPiece", Theme.SmallIcon),
                                Amount("Count", out view.count).Width(120).Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.TightGap)
                    .Items(Pivot.Left)
            )
            .Gap(Theme.Gap)
            .Size(Width, Height)
            .OnClick(view, nameof(OnClickItem))
            .Pressable()
            .With(view)
            .Build();
    }
}
