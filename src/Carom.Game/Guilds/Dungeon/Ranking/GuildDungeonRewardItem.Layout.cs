/*
 * Builds the row template of a hunting-point reward, writing its labels and reward slot into the
 * new component's fields for SetInfo to fill later.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonRewardItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The size below must match RowWidth and RowHeight of GuildDungeonRewardPanel, which size
        // the grid's cells.
        var row = new GuildDungeonRewardItem();
        return CardRow(
                "GuildDungeonRewardItem",
                Title("Point", out row.pointLabel).Width(140).Tint(Theme.Gold),
                RewardSlot("RewardSlot", out row.rewardSlot, 80),
                Body("Name", out row.nameLabel).Width(280).Align(Pivot.Left)
            )
            .Size(560, 96)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}
