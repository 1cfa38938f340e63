/*
 * Builds the rating dialog: the hero's picture, average and stars on the left, the sort boxes,
 * notes and input line on the right. Each node that the behaviour changes later is written into a
 * field of the one view object, which is then attached to the dialog. Parts that take turns in the
 * same spot are overlaid, with the alternative hidden at first. Buttons and sort boxes reach their
 * handlers through method names.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRate
{
    private const float HeroWidth = 300;
    private const float BoardWidth = CharacterRateGridItem.Width + 24;
    /// <summary>
    /// The empty and the gold star share this size, so a partly filled gold star covers the
    /// matching part of the empty one beneath it.
    /// </summary>
    private const float StarSize = 44;

    // Tall as it is, it keeps the middle of the hero's details that it opens in, which stand over the top bar.
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree, because Hero and Board write their nodes into its fields as
        // they build.
        var view = new CharacterRate();
        return Dialog(
                "CharacterRate",
                Text("REPUTE_TITLE"),
                DialogSize.Large,
                Row(Hero(view), Board(view)).Gap(Theme.WideGap).Items(Pivot.Top),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The whole number is aligned right and the tenth left, so both lean on the dot and read as
    /// one figure such as 4.6. The five stars must match the length of starSprite, whose elements
    /// are filled here by index. Horizontal filling lets RefreshRateUI show a tenth of 6 as a star
    /// filled to 0.6. The picture is 276 by 300 inside a clipped frame of 300 by 312.
    /// </summary>
    private static Node Hero(CharacterRate view) =>
        Column(
                "Hero",
                Group("IllustFrame", Art("Illust", out view.characterillust).Size(HeroWidth - 24, 300))
                    .Framed("frame_inset")
                    .Size(HeroWidth, 312)
                    .Clipped(),
                Heading("Name", out view.nameLabel).Width(HeroWidth),
                Row(
                        "Score",
                        Title("First", out view.firstRateLabel, "0").Width(44).Align(Pivot.Right),
                        Title("Dot", "."),
                        Title("Last", out view.lastRateLabel, "0").Width(44).Align(Pivot.Left)
                    )
                    .Gap(0),
                Row(
                        "Stars",
                        Repeat(
                            5,
                            i =>
                                Overlay(
                                    Icon($"Empty{i}", "Icon_Star_empty1", StarSize),
                                    Icon($"Star{i}", out view.starSprite[i], "star_gold", StarSize)
                                        .Filled(FillDirection.Horizontal)
                                )
                        )
                    )
                    .Gap(2),
                SecondaryButton("BtnRate", Text("REPUTE_RATE"), view, nameof(OnRate))
                    .Small()
                    .Leading(Icon("star_gold", 28))
                    .Out(out view.btnRate)
            )
            .Gap(Theme.TightGap)
            .Width(HeroWidth);

    /// <summary>
    /// The love box starts checked because currentDisplaytype starts as LoveOrder; the two must
    /// change together. The caption over the list is switched by ShowWhetherEmpty. The warning over
    /// the input line is hidden until ForbidWriting shows it and hides the input and its button.
    /// The scroll list and the input field are each written to two fields, since the code needs
    /// them as different types.
    /// </summary>
    private static Node Board(CharacterRate view) =>
        Column(
                "Board",
                RadioGroup(
                    Row(
                            "Sort",
                            Sort(
                                "CheckBoxA",
                                "REPUTE_SORT_DATE",
                                view,
                                nameof(OnControlTypeA),
                                out view.checkBoxALabel
                            ),
                            Sort("CheckBoxB", "REPUTE_SORT_LOVE", view, nameof(OnControlTypeB), out view.checkBoxBLabel)
                                .Checked(),
                            Sort("CheckBoxC", "REPUTE_SORT_MINE", view, nameof(OnControlTypeC), out view.checkBoxCLabel)
                        )
                        .Gap(Theme.WideGap)
                ),
                Overlay(
                    ScrollList(
                            "GridPanel",
                            ItemGrid("Grid", columns: 1, CharacterRateGridItem.Width, CharacterRateGridItem.Height)
                                .Out(out view.gridView)
                        )
                        .Size(BoardWidth, 336)
                        .Out(out view.dragPanel)
                        .Out(out view.gridPanel),
                    Caption("NoNotes", out view.noNotesLabel).Width(BoardWidth - 80).Hidden()
                ),
                Overlay(
                        Row(
                                InputField<UIInputEx>("ReputeInput")
                                    .Width(BoardWidth - 190)
                                    .Out(out view.reputeInput)
                                    .Out(out view.reputeInputlabel),
                                PrimaryButton("BtnWrite", Text("REPUTE_WRITE"), view, nameof(OnWriteRapute))
                                    .Small()
                                    .Out(out view.btnWrite)
                            )
                            .Gap(Theme.Gap),
                        Paragraph("CantRepute", Text("REPUTE_CANT_WRITE"))
                            .Width(BoardWidth)
                            .Lines(2)
                            .Out(out view.cantRepute)
                            .Hidden()
                    )
                    .Width(BoardWidth)
            )
            .Gap(Theme.Gap)
            .Width(BoardWidth);

    /// <summary>
    /// The handler must take a bool, the box's new state. The label is handed out so that OnWake
    /// can set its text again.
    /// </summary>
    private static Node Sort(string name, string key, CharacterRate view, string handler, out Label? label) =>
        RadioButton(name, Text(key)).OnChange(view, handler).Out(out label);
}
