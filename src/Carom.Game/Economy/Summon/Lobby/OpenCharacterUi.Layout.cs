/*
 * Builds the panel's object tree and wires it to a new OpenCharacterUi. Layout creates the view
 * first, then the nested builder calls write their labels, sprites and roots straight into the
 * view's fields through out arguments. Face makes the part that both buttons share, and Layout
 * adds the free and paid texts to the single button alone. The rest of the class relies on what is
 * set here: the star order, the name NextFree and the filled button fields.
 */
namespace Carom.Game.Economy;

public sealed partial class OpenCharacterUi
{
    /// <summary>
    /// Sets the length of classStars, so _ShowClassStars shows no star for a grade above 6.
    /// </summary>
    private const int Grades = 6;
    /// <summary>
    /// Also places the texts under the button: FreeTextY is -150 / 2 - 32 = -107. The glow inside
    /// the circle takes 0.7 of it, 105.
    /// </summary>
    private const float CircleSize = 150;
    private const float WordsShadeWidth = 150;
    private const float WordsShadeHeight = 70;

    // The free-summon lines sit just under the circle, clear of its rim.
    private const float FreeTextY = -CircleSize / 2 - 32;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Must exist before the tree, because the out arguments below store the parts in its
        // button objects.
        var view = new OpenCharacterUi();
        // Single keeps its SingleButton type here, which the free and paid fields need, while Face
        // sees it as a plain Button.
        var (single, multi) = (view.singleButton, view.multiButton);
        // FreeRoot and PaidRoot stand at the same spot, so just one of them may be shown at a
        // time. ShowPaid looks up "NextFree" by name under PaidRoot: rename both together. The
        // stars are collected in child order, which makes index 0 the star of grade 1.
        return Card(
                "OpenCharacterUi",
                Heading("Title", out view.title).Width(420),
                Paragraph("Desc", out view.desc).Width(420).Lines(2),
                Row(Caption("GradesLabel", Text("SUMMON_OFFER_GRADES")), Space(8, 1)),
                Group(
                        "ClassStars",
                        Enumerable
                            .Range(0, Grades)
                            .Select(grade => Icon($"Star{grade}", "Icon_Star_0", view.classStarWidth))
                    )
                    .Size(300, 44)
                    .WhenBuilt(stars => view.classStars = [.. stars.Transform.Select(star => star.Owner)]),
                Row(
                        Face("Single", single, view, nameof(_OnClickSingle))
                            .Add(
                                Column(
                                        "FreeRoot",
                                        Heading("FreeDesc", out single.freeDesc).Tint(Theme.Light).Width(140),
                                        Caption("FreeAvailable", out single.freeAvailable).Width(150)
                                    )
                                    .At(0, FreeTextY)
                                    .Out(out single.freeRoot),
                                Column(
                                        "PaidRoot",
                                        Column(
                                            "NextFree",
                                            Caption("NextFreeDesc", out single.paidNextFreeDesc).Width(150),
                                            Amount("NextFreeTime", out single.paidNextFreeCoolTime).Width(110)
                                        )
                                    )
                                    .At(0, FreeTextY)
                                    .Out(out single.paidRoot)
                            ),
                        Face("Multi", multi, view, nameof(_OnClickMulti))
                    )
                    .Gap(60)
            )
            .Gap(Theme.Gap)
            .Pad(Theme.WideGap)
            .Size(520, 500)
            .With(view)
            .Build();
    }

    /// <summary>A button on a small magic circle, with its text and price.</summary>
    private static Node Face(string name, Button button, OpenCharacterUi view, string handler) =>
        Group(
                name,
                Icon("Bg", out button.bg, "RandomCharacter_MagicCircle0_Small_On", CircleSize),
                Image("BaseCircle", out button.baseCircle, "glow")
                    .Size(CircleSize * 0.7f)
                    .Tint(Theme.Gold)
                    .Glowing()
                    .Pulse(1.1f, 0.9f),
                // The circle's lines and glow are as light as the words: a soft shade between them keeps them apart.
                Image("Shade", "white_round").Size(WordsShadeWidth, WordsShadeHeight).Tint(Theme.Shade).At(0, -2),
                Heading("Label", out button.label).Width(140).At(0, 14),
                Row(Icon("Info_Crystal_Icon", Theme.SmallIcon), Amount("PaidCost", out button.paidCost).Width(80))
                    .At(0, -18)
            )
            .Size(CircleSize)
            .Tappable()
            .Pressable()
            .OnClick(view, handler)
            .With<Panel>()
            .Out(out button.panel)
            .Out(out button.collider)
            .WhenBuilt(face => button.tweenS = [.. face.GetAllInChildren<Tween>()]);
}
