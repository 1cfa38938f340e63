/*
 * Builds the pane of one hunting group: monster slots, progress gauge, two reward slots and the
 * claim button with its "received" mark. The nodes are bound to a new MonsterHuntingGroupPanel,
 * which EventScene keeps by index and fills through SetInfo. Before that the gauge reads "0 / 0",
 * and GetReward does nothing because no group has been set.
 */
namespace Carom.Game.Economy;

public sealed partial class MonsterHuntingGroupPanel
{
    /// <summary>
    /// SetInfo centres the shown slots with a step of MonsterSize + Theme.TightGap, so the row's
    /// gap here must stay the same. The figure is 92 - 16 = 76 in size and stands at -46 + 10 =
    /// -36, just above the stars at -40.
    /// </summary>
    private const float MonsterSize = 92;

    /// <summary>
    /// The index counts from zero and the node name from one, so index 0 gives "Group_1".
    /// </summary>
    internal static Node Layout(int index)
    {
        // Figures and stars are not kept in fields, as SetInfo finds them among each slot's
        // children. The button and the hidden mark share one overlay, where SetRewardButton shows
        // one or the other.
        var view = new MonsterHuntingGroupPanel();
        return Pane(
                $"Group_{index + 1}",
                Caption("Hunt", Text("MONSTER_HUNT_GROUP")),
                Row(
                        "Monsters",
                        Repeat(
                            MonsterSlots,
                            i =>
                                Group(
                                        $"Monster_{i + 1}",
                                        Image("Frame", "white_round").Tint(Theme.Shade).Size(MonsterSize),
                                        Figure("Character", out _, MonsterSize - 16, alwaysIdle: true)
                                            .At(0, -MonsterSize / 2 + 10),
                                        GradeStars(out _).At(0, -MonsterSize / 2 + 6).Front(2)
                                    )
                                    .Size(MonsterSize)
                                    .Tappable()
                                    .Out(out view.monster[i])
                        )
                    )
                    .Gap(Theme.TightGap),
                Gauge("Progress", "bar_fill_red", Amount("Count", out view.huntingCount, "0 / 0").Look(Theme.CountText))
                    .Width(300)
                    .Out(out view.hunntingProgress),
                Caption("Rewards", Text("MONSTER_HUNT_REWARDS")),
                Row(
                        "RewardList",
                        RewardSlot("Reward_1", out view.rewardSlot0, 96),
                        RewardSlot("Reward_2", out view.rewardSlot1, 96)
                    )
                    .Gap(Theme.Gap),
                Overlay(
                    PrimaryButton("RewardButton", Text("EVENT_RECEIVE"), view, nameof(GetReward)),
                    Pill(
                            "Complete",
                            Icon("icon_check", Theme.SmallIcon).Tint(Theme.Good),
                            Caption("Label", Text("EVENT_RECEIVED"))
                        )
                        .Hidden()
                        .Out(out view.completeMark)
                )
            )
            .Gap(Theme.TightGap)
            .Size(EventScene.PanelWidth, EventScene.PanelHeight)
            .With(view);
    }
}
