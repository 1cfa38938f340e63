namespace Carom.Game.Units;

public partial class CharacterSkillInfoPrefab
{
    private const float PlateWidth = 540;
    private const float PlateHeight = 100;
    private const float PlateNameWidth = 340;

    /// <summary>
    /// The skill as a result popup names it, on a sunken plate: the icon, the name over its level, and the button
    /// that lists every level. The popup describes the skill itself, so the plate's own description stays hidden.
    /// </summary>
    public static Node Plate(string name, out CharacterSkillInfoPrefab slot)
    {
        var view = slot = new CharacterSkillInfoPrefab();
        return Group(
                name,
                [
                    Image("Plate", "frame_inset").Size(PlateWidth, PlateHeight),
                    .. Backings(PlateWidth, PlateHeight),
                    Row(
                            IconHolder(view),
                            Column(
                                    Amount("SkillNameLabel", out view.SkillNameLabel)
                                        .Look(Theme.LargeFigureText)
                                        .Width(PlateNameWidth),
                                    Caption("SKillLevelLabel", out view.SKillLevelLabel).Width(PlateNameWidth)
                                )
                                .Gap(2)
                                .Items(Pivot.Left),
                            IconButton("PreviewBtn", "icon_info", view, nameof(showPreviewSkillDescWindow))
                                .Size(40)
                                .Out(out view.previewBtn)
                        )
                        .Gap(Theme.Gap),
                    Paragraph("SkillDesc", out view.SkillDesc).Width(PlateNameWidth).Hidden().At(0, 0),
                ]
            )
            .Size(PlateWidth, PlateHeight)
            .With(view);
    }
}
