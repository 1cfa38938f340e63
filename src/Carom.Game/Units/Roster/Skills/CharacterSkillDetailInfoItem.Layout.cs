/*
 * Builds the row that CharacterSkillDetailInfoUI.MakeItem adds for a skill level, filling the
 * component's fields as the nodes are made. The heights here are only a start: MakeItem calls
 * SetHeight, which resizes both pictures and the description's box, before SetInfo writes the
 * words.
 */
namespace Carom.Game.Units;

public partial class CharacterSkillDetailInfoItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new CharacterSkillDetailInfoItem();
        return Group(
                "CharacterSkillDetailInfoItem",
                Image("BG", out row.bg, "white_round").Size(RowWidth, 88).Tint(Theme.Dusk),
                Image("Selected", "frame_select").Size(RowWidth, 88).Out(out row.selected),
                Row(
                        Amount("Level", out row.level).Width(90),
                        Paragraph("Desc", out row.desc).Look(Theme.DetailText).Lines(2).Width(RowWidth - 130)
                    )
                    .Gap(Theme.Gap)
            )
            .Size(RowWidth, 88)
            .Tappable()
            .With(row)
            .Build();
    }
}
