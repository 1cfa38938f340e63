/*
 * Builds one reward marker as a node: the target count on top, the reward with its hidden
 * "reached" cover, and a pin below.
 */
namespace Carom.Game.Economy;

public sealed partial class RecommendRewardInfo
{
    public static Node Layout(string name, RecommendSlide slide, out RecommendRewardInfo marker)
    {
        // The slide is set at creation because placing the marker reads the gauge's position and
        // length through it. The cover stays hidden until Fill is told that the target is reached.
        var view = marker = new RecommendRewardInfo { recommendSlide = slide };
        return Column(
                name,
                Caption("Count", out view.countLabel).Width(80),
                Group(
                    "Reward",
                    RewardSlot("RewardSlot", out view.rewardSlot, 72),
                    Group(
                            "Complete",
                            Image("Shade", "white_round").Tint(Theme.Shade).Size(72),
                            Icon("icon_check", 44).Tint(Theme.Good)
                        )
                        .Front(5)
                        .Hidden()
                        .Out(out view.complete)
                ),
                Icon("Pin", "arrow_down", 22)
            )
            .Gap(2)
            .Size(96, 130)
            .With(view);
    }
}
