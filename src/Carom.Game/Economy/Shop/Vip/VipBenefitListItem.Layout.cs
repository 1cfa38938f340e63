/*
 * Builds the card of one VIP level: a head with level, title and description between two crystals,
 * and below it two scrolling columns of benefit lines. The out arguments store each built element
 * in the page's fields, which Show later fills with a level's data.
 */
namespace Carom.Game.Economy;

public sealed partial class VipBenefitListItem
{
    /// <summary>
    /// Seven lines for the seven benefits PrintBenefitList can join to the first column, and eight
    /// below for the second. A benefit added there needs a line here too, or the printer runs past
    /// the end of its arrays.
    /// </summary>
    private const int FirstColumnLines = 7;
    private const int SecondColumnLines = 8;
    private const float ColumnWidth = 420;

    public static Node Layout(string name, out VipBenefitListItem page)
    {
        // The caller's page and the component attached at the end are the same object, so its
        // fields are filled once the tree is built.
        var view = page = new VipBenefitListItem();
        return Card(
                name,
                Row(
                        "Head",
                        Art("CrystalLeft", out view.crystalBgS[0]).Size(88, 88),
                        Column(
                                Row(
                                        Pill(
                                            "Level",
                                            Icon("icon_vip", Theme.IconSize),
                                            Heading("Label", out view.level).Width(40)
                                        ),
                                        Heading("Title", out view.labelTitle).Width(420).Align(Pivot.Left)
                                    )
                                    .Gap(Theme.Gap),
                                Paragraph("Desc", out view.levelDesc).Width(600).Lines(2)
                            )
                            .Gap(Theme.TightGap),
                        Art("CrystalRight", out view.crystalBgS[1]).Size(88, 88)
                    )
                    .Gap(Theme.WideGap),
                Divider(),
                ScrollList(
                        "Scroll",
                        Row(
                                "Columns",
                                Lines("Benefits0", view.benefits_0, view.spritePoint_0),
                                Lines("Benefits1", view.benefits_1, view.spritePoint_1)
                            )
                            .Gap(Theme.WideGap)
                            .Items(Pivot.Top)
                    )
                    .Size(2 * ColumnWidth + 2 * Theme.WideGap, 300)
                    .Out(out view.panel)
            )
            .Gap(Theme.Gap)
            .Size(940, 460)
            .Out(out view.xform)
            .With(view);
    }

    /// <summary>
    /// Writes the built elements into the caller's arrays, so the points array must be at least as
    /// long as labels. The text gets 420 - 34 = 386 units, the rest being left for the point and
    /// the gap.
    /// </summary>
    private static Node Lines(string name, Label[] labels, Sprite[] points) =>
        Column(
                name,
                Repeat(
                    labels.Length,
                    line =>
                        Row(
                                $"Line{line}",
                                Image("Point", "sparkle").Size(22, 22).Tint(Theme.Gold).Out(out points[line]),
                                Body("Label", out labels[line]).Width(ColumnWidth - 34).Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap)
                )
            )
            .Gap(4)
            .Width(ColumnWidth)
            .Items(Pivot.Top);
}
