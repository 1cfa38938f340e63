/*
 * Builds the comment editor's dialog, an input field over cancel and confirm buttons; the
 * component is created first because the field is stored in it and the buttons call its handlers,
 * and is then attached to the dialog.
 */
namespace Carom.Game.Social;

public sealed partial class UserDetailInfoMyWord
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserDetailInfoMyWord();
        return Dialog(
                "EditMyWord",
                Text("MYWORD_TITLE"),
                DialogSize.Small,
                InputField("EditName", Text("MYWORD_HINT"), LongestMyWord).FillWidth().Out(out view.editName),
                Row(
                    PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnCancelClick)).With<BackButtonManager>(),
                    PrimaryButton("OkButton", Text("OK"), view, nameof(OnConfirmClick))
                )
            )
            .With(view)
            .Build();
    }
}
