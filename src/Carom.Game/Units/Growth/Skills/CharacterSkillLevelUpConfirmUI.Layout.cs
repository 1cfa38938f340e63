/*
 * Builds the popup's node tree: the skill's summary, the two level columns with an arrow between
 * them, the price row, the notes and the two buttons. Layout makes the view first, the node
 * builders fill its fields through their out parameters, and the same view is then attached to the
 * finished dialog. Show and SetInfo later rely on those fields to write texts and switch parts on
 * or off.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterSkillLevelUpConfirmUI
{
    /// <summary>
    /// Width of each text inside a column; the frame's padding comes on top of it.
    /// </summary>
    private const float ColumnWidth = 300;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree because the out parameters write into it and the buttons name it as
        // the target of OnCancel and OnOk.
        var view = new CharacterSkillLevelUpConfirmUI();
        // The player's silver sits in a "CarryGold" row of its own because SetInfo hides the
        // parent of carryGold: placed straight in "Price", it would take the whole price row with
        // it.
        return Dialog(
                "CharacterSkillLevelUpConfirmUI",
                Text("CHARACTER_SKILL"),
                DialogSize.Large,
                Group(
                        "SkillInfoPos",
                        CharacterSkillInfoPrefab.Layout("SkillInfo", out view.SkillInfoSet, withButtons: false)
                    )
                    .Out(out view.SkillInfoPos),
                Row(
                        LevelColumn("Left", Theme.Parchment).Out(out view.Left),
                        Icon("Arrow", "arrow_right", 40).Tint(Theme.Gold),
                        LevelColumn("Right", Theme.Good).Out(out view.Right)
                    )
                    .Gap(Theme.Gap),
                Row(
                        "Price",
                        Caption("PriceLabel", Text("SKILL_LEVELUP_PRICE")),
                        Icon("Silver", "icon_silver", Theme.SmallIcon),
                        Amount("Cost", out view.CostLabel).Width(110).Align(Pivot.Left),
                        Row(
                                "CarryGold",
                                Caption("HaveLabel", Text("SKILL_LEVELUP_HAVE")),
                                Icon("Silver", "icon_silver", Theme.SmallIcon),
                                Amount("Gold", out view.carryGold).Width(110).Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.TightGap),
                Group(
                    "Notes",
                    Caption("DescLabel", Text("SKILL_LEVELUP_NOTE")).Width(600).Out(out view.DescLabel),
                    Caption("DescLabelPlus", Text("SKILL_LEVELUP_NOTE_PLUS")).Width(600).Out(out view.DescLabelPlus)
                ),
                Row(
                        PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnCancel))
                            .With<BackButtonManager>()
                            .Out(out view.CancelButton),
                        PrimaryButton("OkButton", Text("OK"), view, nameof(OnOk)).Out(out view.OkButton)
                    )
                    .Gap(Theme.WideGap)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Keep the names "SkillLevel" and "SkillDescLabel": LabelsOf finds the labels by them, and no
    /// field holds them.
    /// </summary>
    private static Node LevelColumn(string name, Color levelColour) =>
        Column(
                name,
                Amount("SkillLevel").Width(ColumnWidth).Tint(levelColour),
                Paragraph("SkillDescLabel").Look(Theme.NoteText).Width(ColumnWidth).Lines(4)
            )
            .Framed("frame_panel", "Background")
            .Pad(Theme.Gap);
}
