/*
 * Builds the template of a reward row: the reward slot, the step's words and a check mark, with a
 * tint laid over the whole card. The box event's text and the marks of a reached step start
 * hidden, and SetInfo decides for each row which of them show. The plain reward text and the
 * event's text lie in one overlay, since SetInfo turns on one or the other.
 */
namespace Carom.Game.Social;

public sealed partial class KakaoInviteRewardGridItem
{
    /// <summary>
    /// KakaoRewardListPanel takes its cells and frame from these sizes, so a change here resizes
    /// the list too: 460 by 84 gives cells of 460 by 88 in a frame 472 wide.
    /// </summary>
    public const float Width = 460;
    public const float Height = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The out arguments below fill this instance's fields while the tree is built, and SetInfo
        // relies on them.
        var row = new KakaoInviteRewardGridItem();
        return Group(
                "KakaoInviteRewardGridItem",
                CardRow(
                        "Row",
                        RewardSlot("RewardSlot", out row.rewardSlot, 64),
                        Column(
                                Body("Desc", out row.descLabel).Width(300),
                                Overlay(
                                    // From the left edge of the step's words, as the box's two lines stand.
                                    Caption("Reward", out row.rewardLabel).Width(300).Align(Pivot.Left),
                                    Row(
                                            "EventReward",
                                            Icon("Box", "icon_chest", Theme.SmallIcon),
                                            Caption("Label", out row.eventRewardLabel).Lines(2).Width(270)
                                        )
                                        .Out(out row.objEventReward)
                                        .Hidden()
                                )
                            )
                            .Gap(2)
                            .Items(Pivot.Left),
                        Spacer(),
                        Icon("Complete", "icon_check", Theme.IconSize).Out(out row.objComplete).Hidden()
                    )
                    .Size(Width, Height)
                    .Pad(10, 4)
                    .Gap(Theme.Gap),
                // Over the card, not under it: the card's own ground is opaque and hid the mark of a reached step.
                Image("BgComplete", "white_round")
                    .Tint(Theme.Teal)
                    .Alpha(0.25f)
                    .Fill()
                    .Out(out row.objBgComplete)
                    .Hidden()
            )
            .Size(Width, Height)
            .With(row)
            .Build();
    }
}
