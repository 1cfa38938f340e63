namespace Carom.Game.Units;

public sealed partial class RuneFilterPopup
{
    private const float TitleWidth = 108;
    private const float ChoiceWidth = 132;

    /// <summary>
    /// The "all" box takes one width in every language, so that the groups stand as far from the frame's rim in Korean
    /// as in English: 전체 is wider than All, and pushed the groups' names to 4 units from the rim.
    /// </summary>
    private const float AllWidth = 90;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RuneFilterPopup();
        return Dialog(
                "RuneFilterPopup",
                Text("RUNE_FILTER_TITLE"),
                DialogSize.Large,
                Column(
                        "Groups",
                        view.FilterGroup(
                            0,
                            "Slot",
                            "RUNE_FILTER_SLOT",
                            nameof(OnSlotToggle),
                            5,
                            Repeat(5, i => view.Choice(view._runeCheckBox0, i, $"{i + 1}"))
                        ),
                        view.FilterGroup(
                            1,
                            "Rarity",
                            "RUNE_FILTER_RARITY",
                            nameof(OnRarityToggle),
                            4,
                            Repeat(4, i => view.Choice(view._runeCheckBox1, i, Text($"RUNE_RARITY_{i + 1}")))
                        ),
                        view.FilterGroup(
                            2,
                            "Set",
                            "RUNE_FILTER_SET",
                            nameof(OnSetToggle),
                            6,
                            Repeat(12, view.SetChoice)
                        )
                    )
                    .Gap(Theme.WideGap)
                    .Items(Pivot.Left),
                PrimaryButton("OkButton", Text("RUNE_OK"), view, nameof(OnFilterPopupOk)),
                CloseButton(view, nameof(OnClosePopup)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    // The "all" box leads its group's first row of choices: under the group's name it read as a choice of its own.
    private Node FilterGroup(int group, string name, string titleKey, string allHandler, int columns, Node[] choices) =>
        Row(
                name,
                Heading("Title", Text(titleKey)).Width(TitleWidth),
                Group(
                    "All",
                    Toggle("AllToggle", Text("ALL"))
                        .Width(AllWidth)
                        .Out(out _allCheckBox[group])
                        .OnChange(this, allHandler),
                    Swatch("Incomplete", Theme.Gold).Size(18, 5).At(-24, 0).Front(2).Out(out _incompleteMark[group])
                ),
                Cells("Choices", columns, choices).Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap)
            .Items(Pivot.Top);

    private Node Choice(CheckBox[] boxes, int i, Words words) =>
        Toggle($"{i}", words).Width(ChoiceWidth).Out(out boxes[i]).OnChange(this, nameof(CheckOnFilterPopupUnButton));

    private Node SetChoice(int i) =>
        Choice(_runeCheckBox2, i, "-").Child("Label", label => label.Out(out _runeSetLabel[i]).Width(ChoiceWidth - 48));
}
