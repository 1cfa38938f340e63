/*
 * Builds the template of the story quest box: a clipped window with a tappable frame, a title, a
 * description, a reward and two buttons. Layout creates the component first, so that the out
 * parameters can fill its fields and the buttons can name its methods, and attaches it at the end.
 * OnWake and SetOpenedLook find bg, Btn_Move and RewardBox by their path of names from Position
 * down, so renaming or regrouping those nodes breaks the lookups.
 */
using System.Numerics;

namespace Carom.Game.Economy;

public sealed partial class AchievementMsgBox
{
    /// <summary>
    /// Width and Height match bgScaleDefaultOpened. ApplyFolded computes the folded window from
    /// these and the frame from the opened scale, so change them together.
    /// </summary>
    private const float Width = 450;
    private const float Height = 212;
    private static readonly Vector3 QuestMovePlace = new(130, -62, 0);
    private static readonly Vector3 PvEStopMovePlace = new(120, -44, 0);

    // The reward's name ends short of the arrow that points at Take, which bobs to some 5 units left of the box's
    // middle; a longer name shrinks. At 150 wide the arrow lay over the last letter of the rare hero box's Korean name.
    private const float RewardNameWidth = 104;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AchievementMsgBox();
        // This is -205. The reward's name starts at -205 + 88 = -117 and, at most 104 wide, ends
        // at -13.
        var left = -Width / 2 + 20;
        // The frame's tweens start disabled and move only when Resize gives them their ends and
        // plays them. The two buttons share one place, so the Init methods must show only one at a
        // time.
        var content = Group(
            "Offset",
            Group(
                "MsgBox_Motion",
                Image("bg", "frame_panel")
                    .Size(Width, Height)
                    .Tappable()
                    .OnClick(view, nameof(ChangeScale))
                    .With<TweenPosition>(tween => tween.Enabled = false)
                    .With<TweenScale>(tween => tween.Enabled = false)
            ),
            Group(
                "Info_Mask",
                Heading("Title", out view.questTitleLabel, "")
                    .Look(Theme.RowHeadingText)
                    .Origin(Pivot.Left)
                    .At(left, Height / 2 - 30),
                Icon("Story", "icon_book", 26).At(Width / 2 - 74, Height / 2 - 30),
                IconButton("CloseBtn", "icon_minus", view, nameof(OnClickCloseBtn))
                    .Scaled(0.6f)
                    .At(Width / 2 - 32, Height / 2 - 30),
                Paragraph("Desc", out view.questDescLabel, "").Width(Width - 40).Lines(2).At(0, 28),
                Group(
                    "Achievement_Reward",
                    Group(
                        "RewardBox",
                        Group("RewardPos").Size(RewardSlotSize).At(left + 36, -60).Out(out view.rewardPos),
                        Amount("RewardName", out view.rewardDescLabel, "")
                            .Width(RewardNameWidth)
                            .Origin(Pivot.Left)
                            .At(left + 88, -60)
                    ),
                    SecondaryButton("Btn_Move", Text("MOVE"), view, nameof(OnClickMoveBtn))
                        .Small()
                        .Out(out view.moveBtn)
                        .At(QuestMovePlace.X, QuestMovePlace.Y),
                    PrimaryButton("Btn_GetReward", Text("STORY_GUIDE_TAKE"), view, nameof(OnClickGetRewardBtn))
                        .Small()
                        .Pulse()
                        .Out(out view.getRewardBtn)
                        .At(QuestMovePlace.X, QuestMovePlace.Y)
                        .Hidden()
                )
            )
        );
        // Folding shrinks the clip towards its top left. A default box folds to 62 high, from y
        // 106 down to 44, which keeps the title at 76 in view.
        return Group("MsgBox_Achievement", Group("Position", content))
            .Size(Width, Height)
            .Clipped()
            .With<TweenScaleClippingSize>(tween => (tween.anchorSide, tween.Enabled) = (AnchorSide.TopLeft, false))
            .With<ShortCut>()
            .With(view)
            .Build();
    }
}
