namespace Carom.Game.Units;

public partial class CharacterStrengthInfoEx
{
    private const float TableWidth = 720;
    private const float RowHeight = 53;
    private const int ViewRows = 5;

    /// <summary>
    /// How far the rows stand above the top of the view's content, so that at the spring's target for a grade, the
    /// grade's rows less the margin, its row heads the view and the view shows whole rows. The lit row heads the view
    /// rather than standing in its middle: the view is held within the table, and in the middle the lowest grades
    /// could not be lit.
    /// </summary>
    private const float RowsLift = ScrollMargin + ListFade;

    // Tall as it is, it keeps the middle of what opens it: a hero's details, which stand over the top bar, or the
    // growth result, which has none.
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterStrengthInfoEx();
        return Dialog(
                "CharacterStrengthInfoEx",
                Text("CLASS_STRENGTH_TITLE"),
                DialogSize.Large,
                ClassHeader(
                        out view.classIcon,
                        out view.propertyIcon,
                        out view.className,
                        out view.classDesc,
                        view,
                        nameof(OnHelpButtonClick)
                    )
                    .Width(TableWidth + 200),
                Row(
                        Amount("StrengthNum", out view.strengthNum).Width(80),
                        Paragraph("StrengthDesc", out view.strengthDesc)
                            .Look(Theme.DetailText)
                            .Lines(2)
                            .Width(TableWidth)
                    )
                    .Gap(Theme.Gap),
                // In the rows' column, which keeps clear of the list's bar, so that it lines up with the rows.
                InListColumn(
                    Group(
                            "Header",
                            Group("Texts")
                                .Out(out var header)
                                .With(out view.classSkillParamNameList, list => list.textRoot = null!)
                        )
                        .Size(TableWidth, 30)
                        .WhenBuilt(_ => view.classSkillParamNameList.textRoot = header.Transform.Owner)
                ),
                ScrollList(
                        "Table",
                        Group(
                                "Rows",
                                Group("Lines").Out(out view.tfLineRoot),
                                GridShape("Grid", 1, TableWidth, RowHeight)
                                    .With<Grid>(grid =>
                                        (grid.MaxPerLine, grid.CellWidth, grid.CellHeight) = (1, TableWidth, RowHeight)
                                    )
                                    .Out(out view.uiGrid)
                            )
                            .Shift(0, RowsLift)
                    )
                    .Size(TableWidth, RowHeight * ViewRows)
                    .With<Panel>()
                    .Out(out view.uiPanel),
                StepRow("RowTemplate").Hidden().At(0, 3000).Out(out view.strengthInfoPrefab),
                CloseButton(view, nameof(OnCloseClick)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>One grade of the table: the texts go under "Texts" at the columns' places.</summary>
    private static Node StepRow(string name)
    {
        var item = new CharacterStrengthStepItem();
        return Group(name, Group("Texts").With(out item.stepTextList, list => { }))
            .Size(TableWidth, RowHeight)
            .With(item)
            .WhenBuilt(_ => item.stepTextList.textRoot = item.stepTextList.Owner);
    }

    [Template(LineTemplatePath)]
    private static SceneObject LineLayout() =>
        Image("CharacterStrengthLine", "divider").Size(TableWidth - 20, 4).Build();

    [Template(CharacterStrengthStepTextList.LabelTemplatePath)]
    private static SceneObject LabelLayout() => Amount("UILabel").Width(140).Build();

    /// <summary>The class's icon, element, name and what strength does for it, with the help button.</summary>
    internal static Node ClassHeader(
        out Sprite classIcon,
        out Sprite propertyIcon,
        out Label className,
        out Label classDesc,
        Component target,
        string helpHandler
    ) =>
        Row(
                Icon("ClassIcon", out classIcon, "Unit_CharacInfo_ClassIcon_0", 56),
                Icon("PropertyIcon", out propertyIcon, "element_fire", 32),
                Column(
                        Heading("ClassName", out className).Width(300),
                        Paragraph("ClassDesc", out classDesc).Look(Theme.SmallDetailText).Lines(2).Width(560)
                    )
                    .Items(Pivot.Left),
                Spacer(),
                IconButton("HelpButton", "icon_help", target, helpHandler).Size(48)
            )
            .Gap(Theme.Gap);
}
