/*
 * Builds the node tree of the detail panel and, as it goes, ties the panel's fields to the nodes
 * through out parameters. The advent and event columns share one place; the advent one starts
 * shown and the event one hidden, until UpdateDungeonInfo turns on the one that fits the dungeon.
 * Node names are part of the contract: SetRewardInfo finds the reward slots by name under the row
 * that stageReward points to, so names and slot count must change in both places together.
 */
namespace Carom.Game.Modes;

public sealed partial class DungeonDetailInfoView
{
    /// <summary>
    /// Shared by the next-star slot and both reward rows. SetRewardInfo then scales the filled
    /// slots of a row: a main reward at 0.85 stands 74.8 units wide, a sub reward at 0.9 stands
    /// 79.2.
    /// </summary>
    private const float SlotSize = 88;

    /// <summary>
    /// The detail panel: the advent and the event group over one another, each with its reward row, from the top
    /// left of the room it fills, with its close button at the top right.
    /// </summary>
    public static Node Layout(string name, out DungeonDetailInfoView panel, Component scene, string onClose)
    {
        // The object must exist before the tree, because the out arguments write straight into its
        // fields and into the three elements of spriteGrade. The local is needed as well: a lambda
        // can't capture an out parameter, and the WhenBuilt callback reads the panel to give
        // stageReward a first value, the event row.
        var view = panel = new DungeonDetailInfoView();
        return Group(
                name,
                Column(
                        "Advent",
                        Row(
                            Title("Title", out view.adventTitle)
                                .Look(Theme.SmallTitleText)
                                .Width(420)
                                .Align(Pivot.Left),
                            Group(
                                    "Grade",
                                    Icon("GradeBG", "advent_star_track", 36).Out(out view.spriteGradeBG),
                                    Row(
                                        "Stars",
                                        Icon("Star1", "Icon_Star_0", 30).Out(out view.spriteGrade[0]),
                                        Icon("Star2", "Icon_Star_0", 30).Out(out view.spriteGrade[1]),
                                        Icon("Star3", "Icon_Star_0", 30).Out(out view.spriteGrade[2])
                                    )
                                )
                                .Out(out view.spriteGradeObj)
                        ),
                        // The all-clear mark stands in place of the next reward, not after its hidden room.
                        Group(
                                "NextGrade",
                                Row(
                                        Caption("Ribbon", Text("ADVENT_DUNGEON_TOP_GRADE_REWARD")).Out(out view.Ribbon),
                                        RewardSlot("NextReward", out view.nextrewardslotobj, SlotSize)
                                    )
                                    .Gap(10)
                                    .Align(Pivot.Left),
                                Caption("AllClear", Text("ADVENT_DUNGEON_ALL_CLEAR"))
                                    .Tint(Theme.Gold)
                                    .Align(Pivot.Left)
                                    .Out(out view.allClear)
                                    .Hidden()
                            )
                            .Align(Pivot.Left),
                        Body("WinCondition", out view.adventWinCondition).Width(640).Align(Pivot.Left),
                        Paragraph("Desc", out view.adventDungeonDesc)
                            .Width(640)
                            .Lines(2)
                            .Align(Pivot.Left)
                            .Tint(Theme.Muted),
                        RewardRow("AdventReward").Out(out view.goAdventReward)
                    )
                    .Items(Pivot.Left)
                    .Gap(8)
                    .Align(Pivot.TopLeft)
                    .Out(out view.goAdvent),
                Column(
                        "Event",
                        Title("Title", out view.eventTitle).Look(Theme.SmallTitleText).Width(640).Align(Pivot.Left),
                        Body("WinCondition", out view.eventWinCondition).Width(640).Align(Pivot.Left),
                        Paragraph("Desc", out view.eventDungeonDesc)
                            .Width(640)
                            .Lines(2)
                            .Align(Pivot.Left)
                            .Tint(Theme.Muted),
                        RewardRow("EventReward").Out(out view.goEventReward)
                    )
                    .Items(Pivot.Left)
                    .Gap(8)
                    .Align(Pivot.TopLeft)
                    .Out(out view.goEvent)
                    .Hidden(),
                CloseButton(scene, onClose, "CloseDetailInfo").Pin(Pivot.TopRight, 0, 0)
            )
            .Fill()
            .WhenBuilt(_ => view.stageReward = view.goEventReward)
            .With(view);
    }

    /// <summary>
    /// Slots are numbered from 1: index 0 gives DisplayReward_1 and index 5 gives DisplayReward_6.
    /// The count must match RewardSlots, since SetRewardInfo looks up each number without a null
    /// check and a missing slot would throw. They start hidden, and SetRewardInfo turns on those it
    /// fills.
    /// </summary>
    private static Node RewardRow(string name) =>
        Row(name, Repeat(6, index => RewardSlot($"DisplayReward_{index + 1}", SlotSize).Hidden()))
            .Gap(8)
            .Align(Pivot.Left);
}
