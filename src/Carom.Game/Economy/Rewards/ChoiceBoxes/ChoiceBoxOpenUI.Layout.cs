/*
 * Builds three templates: the popup, one category group and one choice. ChoiceBoxOpenUI adds a
 * group for each category to the popup's table, and each group adds its choices to its grid. The
 * title is empty and the OK button unset here, because both depend on the box that the popup is
 * later filled with.
 */
namespace Carom.Game.Economy;

public sealed partial class ChoiceBoxOpenUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ChoiceBoxOpenUI();
        return Dialog(
                "ChoiceBoxOpenUI",
                "",
                out view.title,
                DialogSize.Medium,
                ScrollList("Scroll", ItemTable("Table", Theme.Gap).Out(out view.table)).Size(740, 400),
                Row(
                    PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnClose)).With<BackButtonManager>(),
                    PrimaryButton("OkButton", Text("CHOICE_BOX_CONFIRM"), view, nameof(OnConfirm)).Out(out view.btnOK)
                ),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }

    [Template(ChoiceBoxGroup.TemplatePath)]
    private static SceneObject GroupLayout()
    {
        // The sizes are those of a titled group with a single line, 720 by 201. UpdateInfo adjusts
        // them to the real choices: eight with a title take two lines, so the height becomes 201 +
        // 144 = 345.
        var group = new ChoiceBoxGroup();
        return Group(
                "ChoiceBoxGroup",
                Image("BG", "frame_inset").Size(ChoiceBoxGroup.Width, ChoiceBoxGroup.TitledHeight).Out(out group.bg),
                Pill("Title", Heading("Label", out group.titleLabel, "").Width(300).Align(Pivot.Center))
                    .Out(out group.title),
                ItemGrid("Choices", ChoiceBoxGroup.PerLine, ChoiceBoxGroup.CellWidth, ChoiceBoxGroup.LineHeight)
                    .Out(out group.table)
            )
            .Size(ChoiceBoxGroup.Width, ChoiceBoxGroup.TitledHeight)
            .Tappable()
            .With(group)
            .Build();
    }

    [Template(ChoiceBoxItem.TemplatePath)]
    private static SceneObject ItemLayout()
    {
        // The root and the SelectBtn layer in front of the reward share one handler, so a tap on
        // either picks the choice. The sender may therefore be a child of the item, which is why
        // the popup also searches the sender's parents.
        var item = new ChoiceBoxItem();
        return Group(
                "ChoiceBoxItem",
                Image("SelectedBG", out item.bg, "frame_select").Size(108, 132).Hidden(),
                Group("Reward").Size(Theme.SlotSize).At(0, 12).Out(out item.rewardHolder),
                Icon("Selected", "icon_check", 36)
                    .Tint(Theme.Good)
                    .At(34, 46)
                    .Front(3)
                    .Out(out item.goSelected)
                    .Hidden(),
                Group("SelectBtn")
                    .Size(108, 132)
                    .Front(4)
                    .Tappable()
                    .OnClick(item, nameof(ChoiceBoxItem.OnClickChoice))
                    .Out(out item.selectBtn)
            )
            .Size(108, 132)
            .Tappable()
            .OnClick(item, nameof(ChoiceBoxItem.OnClickChoice))
            .With(item)
            .Build();
    }
}
