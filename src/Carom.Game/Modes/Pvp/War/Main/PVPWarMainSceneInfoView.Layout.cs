/*
 * Builds the nodes of the season panel and hands back the behaviour that fills them. Layout
 * creates one view, the builder calls store the nodes they make in its fields, and the view is
 * attached to the finished pane last. The texts that depend on the player come later, from
 * Initialize and SetReward.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarMainSceneInfoView
{
    private const float Width = 300;
    /// <summary>
    /// Comes to 236, the same inner width as the texts in the two wells.
    /// </summary>
    private const float RewardRowWidth = Width - 64;
    /// <summary>
    /// Shrinks the grid together with its slots, so the 90 units ShowRewards puts between two slots
    /// come out as 64.8 in the panel.
    /// </summary>
    private const float RewardScale = 0.72f;

    /// <summary>The panel down the left of the hub.</summary>
    public static Node Layout(out PVPWarMainSceneInfoView view)
    {
        // The out parameter and the local name the same object, so the caller receives the view
        // whose fields are bound below.
        var panel = view = new PVPWarMainSceneInfoView();
        // Both wells share one group 170 high, since SetReward never shows them together; the
        // reward well starts hidden. The condition's text must keep the name "Label", as SetReward
        // finds it by that name. The reward grid's x is 236 / 2 - 36 = 82, and slots run left from
        // there: 82, 17.2, -47.6 and so on.
        return Pane(
                "InfoView",
                Row(
                        Heading("Title", out panel.titleLable).Width(Width - 80),
                        IconButton("HelpButton", "icon_help", panel, nameof(OnHelpButtonClick)).Size(44)
                    )
                    .Gap(Theme.TightGap),
                Socket("CurGradeIcon", 120, 110).Out(out panel.curGradeIcon),
                Heading("CurGradeLabel", out panel.curGradeLabel).Width(Width - 40),
                Row(
                        Caption("PointTitle", Text("PVPWAR_GRADE_POINT")).Width(110),
                        Amount("PointLabel", out panel.pointLabel).Width(90)
                    )
                    .Gap(Theme.TightGap),
                Caption("RecordLabel", out panel.recordLabel).Width(Width - 40),
                Divider(),
                Group(
                        "Rewards",
                        Well("ConditionPanel", Paragraph("Label", "").Lines(3).Width(Width - 64))
                            .Width(Width - 40)
                            .Out(out panel.conditionPanel),
                        Well(
                                "RewardPanel",
                                Caption("RewardTitle", Text("PVPWAR_CURRENT_REWARD")).Width(Width - 64),
                                Row(
                                        Socket("MaxGradeIcon", 56, 56).Out(out panel.maxGradeIcon),
                                        Body("MaxGradeLabel", out panel.maxGradeLabel).Width(180)
                                    )
                                    .Gap(Theme.TightGap),
                                Group(
                                        "RewardRow",
                                        Group("RewardGrid")
                                            .At(RewardRowWidth / 2 - 36, 0)
                                            .Scaled(RewardScale)
                                            .Out(out panel.rewardGrid)
                                    )
                                    .Size(RewardRowWidth, 72)
                            )
                            .Width(Width - 40)
                            .Hidden()
                            .Out(out panel.rewardPanel)
                    )
                    .Size(Width - 40, 170)
            )
            .Width(Width)
            .FillHeight()
            .Gap(Theme.TightGap)
            .With(panel);
    }
}
