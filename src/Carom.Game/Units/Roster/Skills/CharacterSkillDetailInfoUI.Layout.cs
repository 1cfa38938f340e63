namespace Carom.Game.Units;

public partial class CharacterSkillDetailInfoUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterSkillDetailInfoUI();
        return Dialog(
                "CharacterSkillDetailInfoUI",
                Text("SKILL_DETAIL_TITLE"),
                DialogSize.Large,
                Row(
                        "Header",
                        Icon("SkillIcon", out view.skillIcon, "icon_attack", 64),
                        Column(
                                Row(
                                        Heading("SkillName", out view.skillName).Width(420),
                                        Amount("SkillLevel", out view.skillLevel).Width(120)
                                    )
                                    .Gap(12),
                                Caption("SkillMaxLevel", out view.skillMaxLevel).Width(540)
                            )
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                ScrollList(
                        "List",
                        GridShape("ListGrid", 1, CharacterSkillDetailInfoItem.RowWidth, LineHeight * LeastLines)
                            .With<Grid>(grid =>
                                (grid.MaxPerLine, grid.CellWidth, grid.CellHeight) = (
                                    1,
                                    CharacterSkillDetailInfoItem.RowWidth,
                                    LineHeight * LeastLines
                                )
                            )
                            .Out(out view.ListGrid)
                    )
                    .Size(CharacterSkillDetailInfoItem.RowWidth + 20, 400),
                Paragraph("DescLine", out view.skillDesc_Line).FontSize(20).Width(800).Lines(1).Hidden(),
                CloseButton(view, nameof(ClosePopup)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
