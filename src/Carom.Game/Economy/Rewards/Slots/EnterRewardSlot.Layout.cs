/*
 * Builds the node tree of an empty reward slot: a tappable group that holds only the hidden
 * "GetReward" stamp. The component is created first, and its getReward and bgBoxCollider fields
 * are filled as the tree is made.
 */
using System.Numerics;

namespace Carom.Game.Economy;

public sealed partial class EnterRewardSlot
{
    /// <summary>An empty slot of the standard size. Screens use <see cref="Vocabulary.RewardSlot(string, float, SlotUsageType)"/>.</summary>
    internal static Node Layout(string name, SlotUsageType usage, float shownScale = 1)
    {
        // OnWake needs bgBoxCollider, so the group must keep handing it over. The stamp's zoom is
        // disabled and its scale set to 1, so that it stands at its final size when shown without
        // the animation.
        var view = new EnterRewardSlot { usageType = usage, shownScale = shownScale };
        return Group(
                name,
                Group(
                        "GetReward",
                        Image("BG", "white_round").Tint(Theme.Shade).Fill(),
                        Icon("Check", "icon_check", 56).Tint(Theme.Good)
                    )
                    .Size(Theme.SlotSize)
                    .Front(2)
                    .Zoom(1.8f, 1, 0.25f, easing: Easing.EaseIn)
                    .With<TweenScale>(stamp => stamp.Enabled = false)
                    .With<EventRewardRibbon>()
                    .WhenBuilt(ribbon => ribbon.Transform.LocalScale = Vector3.One)
                    .Hidden()
                    .Out(out view.getReward)
            )
            .Size(Theme.SlotSize)
            .OnClick(view, nameof(ClickComplete))
            .Out(out view.bgBoxCollider)
            .With(view);
    }

    [Template(PopupTemplates.RewardSlot)]
    private static SceneObject Standalone() => Layout("EnterRewardSlot", SlotUsageType.Normal).Build();
}
