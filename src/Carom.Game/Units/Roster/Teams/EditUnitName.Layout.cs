namespace Carom.Game.Units;

public sealed partial class EditUnitName
{
    [Template("Prefabs/EditUnitName")]
    private static SceneObject Layout()
    {
        var view = new EditUnitName();
        return Dialog(
                "EditUnitName",
                Text("EDIT_UNIT_NAME_TITLE"),
                DialogSize.Small,
                Paragraph("Desc", Text("EDIT_UNIT_NAME_DESC")).Lines(2).Width(440),
                InputField<UIInputEx>("NameInput", Text("EDIT_UNIT_NAME_HINT")).Width(360).Out(out view.editName),
                Row(
                        PlainButton("CancelButton", Text("POPUP_CANCEL"), view, nameof(OnCacelBtnClick))
                            .Out(out view.cancelButton)
                            .With<BackButtonManager>(),
                        PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnEditUnitNameBtnClick))
                            .Out(out view.okButton)
                    )
                    .Gap(Theme.Gap)
            )
            .With(view)
            .Build();
    }
}
