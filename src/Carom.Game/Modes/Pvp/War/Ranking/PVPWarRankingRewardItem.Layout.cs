/*
 * Builds a reward row: the grade's mark, a name above its condition, and a row for the reward
 * slots. The mark's group and the slot row start empty.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankingRewardItem
{
    public const float Width = 680;
    public const float Height = 110;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Each row holds the shared reward slot prefab from its creation, ready for filling the
        // grid.
        var view = new PVPWarRankingRewardItem
        {
            rewardPrefab = Resources.Require<SceneObject>(PopupTemplates.RewardSlot),
        };
        return CardRow(
                "PVPWarRankingRewardItem",
                Group("GradeIcon").Size(80, 80).Out(out view.gradeIcon),
                Column(
                        "Texts",
                        Heading("Name", out view.nameLabel).Width(200),
                        Caption("Condition", out view.conditionLabel).Width(200)
                    )
                    .Items(Pivot.Left),
                ItemRow("Grid", Theme.SlotPitch, Theme.SlotSize).FillWidth().Out(out view.grid)
            )
            .Size(Width, Height)
            .Pad(16, 6)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
