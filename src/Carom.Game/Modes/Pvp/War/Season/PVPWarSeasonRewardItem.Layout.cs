/*
 * Builds the prefab for one reward row, a fixed-size card, and wires its nodes into the view's
 * fields, which SetInfo fills after the list has added a copy of the row.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarSeasonRewardItem
{
    public const float Width = 700;
    public const float Height = 120;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarSeasonRewardItem();
        // SetInfo adds this slot to the grid once per reward it keeps, so it must be set before
        // then.
        view.rewardPrefab = Resources.Require<SceneObject>(PopupTemplates.RewardSlot);
        return CardRow(
                "PVPWarSeasonRewardItem",
                Group("GradeIcon").Size(90, 90).Out(out view.gradeIcon),
                Heading("Name", out view.nameLabel).Width(200).Look(Theme.SmallHeadingText).Lines(2),
                ItemRow("Grid", Theme.SlotPitch, Theme.SlotSize).FillWidth().Out(out view.grid),
                Image("MyFrame", "frame_select").Fill().Pin(Pivot.Center).Hidden().Out(out view.myFrame)
            )
            .Size(Width, Height)
            .Pad(16, 6)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
