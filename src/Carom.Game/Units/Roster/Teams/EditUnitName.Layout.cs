/*
 * Lays out the small dialog for naming a team, and hands its input field and two buttons to the
 * view's fields, which the view's start-up code reads.
 */
namespace Carom.Game.Units;

public sealed partial class EditUnitName
{
    [Template("Prefabs/EditUnitName")]
    private static SceneObject Layout()
    {
        // Has to exist before the tree, because the Out calls below write into its fields.
        var view = new EditUnitName();
        return Dialog(
                "EditUnitName",
                Text("EDIT_UNIT_NAME_TITLE"),
                DialogSize.Small,
                Paragraph("Desc", Text("EDIT_UNIT_NAME_DESC")).Lines(2).Width(440),
                InputField<UIInputEx>("NameInput", Text("EDIT_UNIT_NAME_HINT")).Width(360).Out(out view.editName),
                CancelOrOk(
                    view,
                    nameof(OnCacelBtnClick),
                    nameof(OnEditUnitNameBtnClick),
                    out view.cancelButton,
                    out view.okButton
                )
            )
            .With(view)
            .Build();
    }
}
