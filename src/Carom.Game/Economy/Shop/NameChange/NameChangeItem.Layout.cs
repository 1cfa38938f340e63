/*
 * Builds the name change dialog in two variants from one shared layout. WithCost and WithoutCost
 * each serve a template path of their own and differ in the dialog's name and in the row that
 * shows the price. The component's fields are filled while the tree is built, and With(view)
 * attaches it.
 */
namespace Carom.Game.Economy;

public sealed partial class NameChangeItem
{
    [Template(ShopPath)]
    private static SceneObject WithCost() => Layout("NameChangeItemPopup", withCost: true);

    [Template(NoCostPath)]
    private static SceneObject WithoutCost() => Layout("NameChangeItemPopup_NoCost", withCost: false);

    /// <summary>
    /// Without a cost, an empty space takes the pill's place and the out arguments inside the pill
    /// are not run. The layout then leaves costIcon and costLabel unset, so code shared by both
    /// variants must not count on them.
    /// </summary>
    private static SceneObject Layout(string name, bool withCost)
    {
        // Made anew on each call, so the two templates do not share a component.
        var view = new NameChangeItem();
        return Dialog(
                name,
                Text("CHANGE_USER_NAME"),
                out view.title,
                DialogSize.Small,
                Pill(
                    "Current",
                    Caption("Caption", Text("CURRENT_USER_NAME")).Width(150),
                    Heading("Name", out view.lableCurrentName).Width(230).Align(Pivot.Left)
                ),
                InputField<UIInputEx>("NameInput", Text("CHANGE_USER_NAME_HINT"))
                    .Width(380)
                    .Out(out view.inputChangeName),
                Paragraph("Message", Text("CREATEUSER_MSG01")).Width(440).Lines(2),
                withCost
                    ? Pill(
                        "Cost",
                        Caption("Caption", Text("POPUP_PRICE")).Width(96),
                        Image("Icon", "Info_Crystal_Icon")
                            .Size(Theme.SmallIcon, Theme.SmallIcon)
                            .Out(out view.costIcon),
                        Amount("Label", out view.costLabel).Width(120).Tint(Theme.Gold)
                    )
                    : Space(0, 0),
                CancelOrOk(view, nameof(OnClose), nameof(OnClickOk))
            )
            .With(view)
            .Build();
    }
}
