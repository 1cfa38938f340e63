/*
 * Lays out the popup: five filter groups, a keyword row with the select-all buttons, and the
 * cancel and OK buttons. Node names are a contract with the rest of the class:
 * UnitFilterGroupUi.Init finds groups, titles and boxes by the paths in groupParams and by the
 * names given here. Boxes carry no value of their own; their position in the row is the index that
 * is saved and filtered on. Handlers are bound by method name to the view created in Layout.
 */
namespace Carom.Game.Units;

public sealed partial class UnitShowFilterPopupUI
{
    private const float MarkBoxWidth = 100;

    /// <summary>
    /// The order is data: an icon's position is the index UnitShowFilter compares with the property
    /// number less one, so property 1 belongs to the first icon. Reordering would change what saved
    /// choices mean, and the count must stay equal to the group's size of 5.
    /// </summary>
    private static readonly string[] ElementIcons =
    [
        "element_fire",
        "element_water",
        "element_wood",
        "element_light",
        "element_dark",
    ];

    /// <summary>
    /// Positions here are matched with the class type itself, without a shift, so class type 0
    /// belongs to the first icon. The count must agree with the group's size of 6.
    /// </summary>
    private static readonly string[] ClassIcons =
    [
        "class_knight",
        "class_archer",
        "class_heavyarmor",
        "class_wizard",
        "class_blackwizard",
        "class_healer",
    ];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitShowFilterPopupUI();
        return Dialog(
                "UnitShowFilterPopupUI",
                Text("HERO_FILTER"),
                DialogSize.Wide,
                Column(
                        "Contents",
                        FilterGroup("Rare", view, nameof(OnRareToggle), Labelled(0)),
                        FilterGroup("Grade", view, nameof(OnGradeToggle), Labelled(1)),
                        FilterGroup("Properties", view, nameof(OnPropertyToggle), Marked(ElementIcons)),
                        FilterGroup("Class", view, nameof(OnClassToggle), Marked(ClassIcons)),
                        FilterGroup("Material", view, nameof(OnMaterialToggle), Labelled(MaterialGroup))
                    )
                    .Gap(Theme.TightGap)
                    .Items(Pivot.Left),
                Row(
                    InputField<UIInputEx>("KeywordInput", Text("HERO_FILTER_DEFALUT_TEXT"))
                        .Width(420)
                        .OnChange(view, nameof(OnSubmit))
                        .Out(out view.keywordInput),
                    IconButton("ClearButton", "icon_close", view, nameof(OnClearBtnClick))
                        .Out(out view.goClearBtn)
                        .Hidden(),
                    Spacer(),
                    PlainButton("SelectAll", Text("HERO_FILTER_SELECT_ALL"), view, nameof(OnFilterPopupSelect)).Small(),
                    PlainButton("UnselectAll", Text("HERO_FILTER_UNSELECT_ALL"), view, nameof(OnFilterPopupUnSelect))
                        .Small()
                ),
                CancelOrOk(
                    view,
                    nameof(OnFilterPopupCancle),
                    nameof(OnFilterPopupOk),
                    out ImageButton _,
                    out view.okBtn
                ),
                CloseButton(view, nameof(OnFilterPopupCancle))
            )
            .With(view)
            .Build();

        // Makes one box for each key in groupParams, so adding a key there adds a box and calls
        // for the same change in GroupSizes.
        IEnumerable<Node> Labelled(int group) =>
            groupParams[group]
                .checkKeyS.Select(
                    (key, i) => Toggle($"{i}", Text(key)).OnChange(view, nameof(CheckOnFilterPopupUnButton))
                );

        // Used for the groups whose checkKeyS is empty: the number of boxes comes from the icons
        // instead.
        IEnumerable<Node> Marked(string[] icons) =>
            icons.Select(
                (icon, i) =>
                    Toggle($"{i}")
                        .Add(Icon("Mark", icon, Theme.IconSize))
                        .OnChange(view, nameof(CheckOnFilterPopupUnButton))
                        .Width(MarkBoxWidth)
            );
    }

    /// <summary>
    /// The names Title, All, Incompletemark and List are looked up by UnitFilterGroupUi.Init, so
    /// rename them in both places. The title is left empty because Init writes the localized text,
    /// and the minus mark stays hidden until UpdateGroupAll finds a partial choice.
    /// </summary>
    private static Node FilterGroup(
        string name,
        UnitShowFilterPopupUI view,
        string allHandler,
        IEnumerable<Node> boxes
    ) =>
        Row(
                name,
                Heading("Title", "").Width(130),
                Toggle("All", Text("ALL"))
                    .Add(
                        Icon("Incompletemark", "icon_minus", Theme.SmallIcon)
                            .Pin(Pivot.Left, (CheckSize - Theme.SmallIcon) / 2)
                            .Hidden()
                    )
                    .OnChange(view, allHandler)
                    .Width(100),
                Row("List", boxes).Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap);
}
