/*
 * Builds the popup's window: two account cards side by side, the current one and the linked one,
 * with a load and a close button. The labels are created empty where their text depends on the
 * provider or account, and Describe fills them when the popup is shown.
 */
namespace Carom.Game.Startup;

public partial class SelectAccountPopup
{
    private const string TemplatePath = "Prefabs/UI/SelectAccountPopup";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree, because the controls put their labels into its fields and the
        // buttons bind to its methods by name. The same instance must then be attached with
        // With(view).
        var view = new SelectAccountPopup();
        return Dialog(
                "SelectAccountPopup",
                "",
                out view._title,
                DialogSize.Medium,
                Paragraph("TopInfo", out view._topInfoText).Lines(2),
                Row(
                    Account(
                        "Current",
                        Caption("Title", Text("SELECT_ACCOUNT_CURRENT_DATA")),
                        out view._delDataLevelName,
                        out view._delDataCrystal
                    ),
                    Icon("arrow_right"),
                    Account(
                        "Linked",
                        Caption("Title", out view._loadDataTitle).Tint(Theme.Gold),
                        out view._loadDataLevelName,
                        out view._loadDataCrystal
                    )
                ),
                Paragraph("Description", out view._description2).Look(Theme.DetailText).Tint(Theme.Muted).Lines(2),
                PrimaryButton("LoadButton", Text("SELECT_ACCOUNT_LOAD"), view, nameof(OnLoadAccountBtnClick))
                    .Width(280),
                CloseButton(view, nameof(OnCloseBtnClick)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Level and name share one label, since Summary formats them as a single string.
    /// </summary>
    private static Node Account(string name, Node title, out Label levelAndName, out Label crystals) =>
        Card(
                name,
                title.FillWidth(),
                Heading("Name", out levelAndName).FillWidth(),
                Pill("Crystals", Icon("icon_crystal", Theme.SmallIcon), Amount("Label", out crystals).Width(110))
            )
            .FillWidth();
}
