/*
 * Lays out the dialog for choosing an element and a team style, with one radio group for each and
 * a cancel and confirm row. The two tables pair each button's text key with the handler it calls,
 * and a button's name is its index in its table. The popup's start-up code finds the remembered
 * buttons by those names.
 */
namespace Carom.Game.Units;

public sealed partial class AutoArrangePopup
{
    public const string TemplatePath = "Prefabs/AutoArrangePopup";

    /// <summary>
    /// The order is a rule: a row's index must equal the number of the CharacterProperty its
    /// handler sets, because that number is saved and later looked up as "Element/{number}".
    /// </summary>
    private static readonly (string Key, string Handler)[] Elements =
    [
        ("ALL", nameof(OnClickAllProperty)),
        ("PROPERTY_FIRE", nameof(OnClickFire)),
        ("PROPERTY_WATER", nameof(OnClickWater)),
        ("PROPERTY_WOOD", nameof(OnClickWood)),
        ("PROPERTY_LIGHT", nameof(OnClickLight)),
        ("PROPERTY_DARK", nameof(OnClickDark)),
    ];

    /// <summary>
    /// Follows the order of eMetaType for the same reason: Magic is row 2, is saved as 2 and is
    /// found again as "Meta/2".
    /// </summary>
    private static readonly (string Key, string Handler)[] Styles =
    [
        ("AUTO_ARRANGE_META_BALANCE", nameof(OnClickBalance)),
        ("AUTO_ARRANGE_META_PHYSICAL", nameof(OnClickPhysical)),
        ("AUTO_ARRANGE_META_MAGIC", nameof(OnClickMagic)),
        ("AUTO_ARRANGE_META_DEFENCE", nameof(OnClickDefence)),
        ("AUTO_ARRANGE_META_ASSIST", nameof(OnClickAssist)),
    ];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, since the buttons need it as the target of their handlers.
        var view = new AutoArrangePopup();
        return Dialog(
                "AutoArrangePopup",
                Text("AUTO_ARRANGE_TITLE"),
                DialogSize.Medium,
                Heading("ElementTitle", Text("AUTO_ARRANGE_ELEMENT")),
                Choices("Element", 3, Elements),
                Heading("MetaTitle", Text("AUTO_ARRANGE_META")),
                Choices("Meta", 3, Styles),
                CancelOrOk(view, nameof(OnCancel), nameof(OnConfirm), okName: "ConfirmButton")
            )
            .With(view)
            .Build();

        Node Choices(string name, int columns, (string Key, string Handler)[] choices) =>
            RadioGroup(
                Cells(
                        name,
                        columns,
                        choices.Select(
                            (choice, i) =>
                                RadioButton($"{i}", Text(choice.Key)).Width(200).OnChange(view, choice.Handler)
                        )
                    )
                    .Gap(Theme.TightGap)
            );
    }
}
