/*
 * Builds the nickname scene with two forms over one backdrop: one asks for a nickname only, the
 * other for a nickname and a transfer password. Both are always built, and OnStarted shows the one
 * that the balance setting calls for. Form and NameField hold what the two have in common.
 */
namespace Carom.Game.Startup;

public partial class CreateUser
{
    [SceneLayout(SceneNames.CreateUser)]
    private static SceneObject[] Layout()
    {
        // Created before the nodes, because they store their inputs and labels in its fields as
        // they are built and the buttons name it as their target.
        var view = new CreateUser();
        var root = ScreenRoot(
            Backdrop("Background").Out(out view.bg),
            Form("CreateUserPopup", view, NameField(out view.nickNameLabel_1)).Out(out view.createUserPopup),
            Form(
                    "CreateUserPWPopup",
                    view,
                    NameField(out view.nickNameLabel_2),
                    Group(
                        "PasswordTitle",
                        Heading("Label", out view.titleLabel, Text("PASSWORD_POPUP_TITLE")).Look(Theme.RowHeadingText),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpBtn))
                            .Size(40)
                            .At(0, 0)
                            .Out(out view.helpBtn)
                    ),
                    InputField("Password", Text("CREATEUSER_PASSWORD_HINT"))
                        .FillWidth()
                        .With(out view.passwordLabel, input => input.isPassword = true),
                    Caption("Reward", out view.descLabel).Tint(Theme.Gold).FillWidth()
                )
                .Out(out view.createUserPWPopup)
        );
        return [root.With(view).Build()];
    }

    /// <summary>
    /// The given fields go between the question and the confirm button. Both forms' buttons call
    /// the same OnConfirmBtn, which uses isPWPopup to tell whose nickname to read.
    /// </summary>
    private static Node Form(string name, CreateUser view, params Node[] fields) =>
        Dialog(
            name,
            Text("CREATEUSER_TITLE"),
            DialogSize.Small,
            [
                Paragraph("Question", Text("CREATEUSER_MSG01")).Lines(2),
                .. fields,
                PrimaryButton("ConfirmButton", Text("CREATEUSER_CONFIRM"), view, nameof(OnConfirmBtn)).Width(260),
            ]
        );

    private static Node NameField(out TextInput input) =>
        InputField("Nickname", Text("CREATEUSER_NAME_HINT")).FillWidth().Out(out input);
}
