/*
 * Builds the template that Create asks for by TemplatePath: a title, one skill slot, its
 * description and the OK button. The title starts empty because each of the static Show methods
 * writes it once the popup exists.
 */
namespace Carom.Game.Units;

public partial class CharacterSkillInfoPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterSkillInfoPopupUI();
        return Dialog(
                "CharacterSkillInfoPopupUI",
                "",
                out view.TitleLabel,
                DialogSize.Medium,
                CharacterSkillInfoPrefab.Plate("SkillInfo", out view.SkillInfoUI),
                Paragraph("SkillDesc", out view.SkillDesc).Lines(3).Width(640),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk))
                    .With<BackButtonManager>()
                    .Out(out view.OkButton)
            )
            .With(view)
            .Build();
    }
}
