/*
 * Builds the dialog for the ultimate skill tip, registered under TemplatePath. The behaviour is
 * created first so that the builder can fill its sprite and title row fields and bind the button
 * to OnClose before attaching it.
 */
namespace Carom.Game.Tutorial;

public sealed partial class TutorialUltimateSkillTip
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TutorialUltimateSkillTip();
        return Dialog(
                "TutorialUltimateSkillTip",
                Text("ULTIMATETIP_TITLE"),
                DialogSize.Small,
                Socket("Character", 160, 160).With(out view.spriteCharacter).Origin(Pivot.Bottom),
                LiveRow("TitleLayout", Pivot.Center, 0, Heading("LabelState", Text("ULTIMATETIP_STATE")))
                    .Out(out view.titleLayout),
                Paragraph("Desc", Text("ULTIMATETIP_DESC")).Width(440).Lines(3),
                PrimaryButton("CloseButton", Text("OK_BUTTON"), view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
