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
                        // The level stands under the icon, as on a skill's plate, rather than far from a short name.
                        Column(
                                Icon("SkillIcon", out view.skillIcon, "icon_attack", 64),
                                Amount("SkillLevel", out view.skillLevel).Look(Theme.CountText).Width(80)
                            )
                            .Gap(0),
                        Column(
                                Heading("SkillName", out view.skillName).Width(540),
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
                // Out of the flow: a hidden line that only measures the descriptions, whose room in the flow stayed
                // empty under the list.
                Paragraph("DescLine", out view.skillDesc_Line)
                    .Look(Theme.DescriptionText)
                    .Width(800)
                    .Lines(1)
                    .Pin(Pivot.Center)
                    .Hidden(),
                CloseButton(view, nameof(ClosePopup)).With<BackButtonManager>()
            )
            // It stands lower, where its opener keeps the template's place, for its ribbon and close button to clear
            // the top bar's purse; its foot lies over the navigation bar, under the dimmer. The levels keep their rows.
            .At(0, -22)
            .With(view)
            .Build();
    }
}
