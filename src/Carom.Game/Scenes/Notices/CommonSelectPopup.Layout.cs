/*
 * Builds the popup's template: a dialog with a message, two choice cards side by side and a cancel
 * button. The view comes first because its two content slots already exist and the cards fill
 * them, Content1 into slot 0 and Content2 into slot 1. Title, amounts and pictures are written
 * later by Show.
 */
namespace Carom.Game.Scenes;

public partial class CommonSelectPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CommonSelectPopup();
        return Dialog(
                "CommonSelectPopup",
                "",
                out view.labelTitle,
                DialogSize.Medium,
                Paragraph("Message", out view.labelMessage).Lines(2),
                Row(ChoiceCard("Content1", view.selectContents[0]), ChoiceCard("Content2", view.selectContents[1]))
                    .Gap(Theme.WideGap),
                PlainButton("CancelButton", Text("POPUP_CANCEL")).With(out view.cancelButton).With<BackButtonManager>()
            )
            .Front(200)
            .With(view)
            .Build();
    }

    /// <summary>
    /// The frame holds both a sprite and a texture, since the kind of item is not known yet; Init
    /// leaves just one of them active.
    /// </summary>
    private static Node ChoiceCard(string name, SelectContent content) =>
        Card(
                name,
                ItemFrame(
                    "Item",
                    Icon("Sprite", out content.itemSprite, "Info_Crystal_Icon", Theme.LargeIcon),
                    Art("Texture", out content.itemTexture).Fill()
                ),
                Amount("Count", out content.labelCount).Tint(Theme.Gold).FillWidth(),
                Paragraph("Description", out content.labelDesc).Look(Theme.NoteText).Lines(2),
                PrimaryButton("OkButton", Text("POPUP_CHOOSE")).With(out content.okButton)
            )
            .Gap(Theme.TightGap)
            .Width(300);
}
