/*
 * Shows one grade of the reward table as a row. Layout builds the row from its template and fills
 * the fields, and SetInfo must follow to give it a grade; the popup adds one row for each grade
 * and marks the one reached. isGrade changes only the colours, not the texts or rewards.
 */
namespace Carom.Game.Guilds;

/// <summary>One siege grade: its icon, its score range and its first two rewards.</summary>
public sealed partial class GuildSiegeGradeRewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildSiegeGradeRewardItem";
    public const float Width = 720;
    /// <summary>
    /// The popup's grid takes its cell size from Width and this, so a change here moves the rows
    /// there too.
    /// </summary>
    public const float Height = 88;

    public Sprite bg = null!;
    public Sprite bgFrame = null!;
    public Sprite bgLeft_0 = null!;
    public Sprite bgLeft_1 = null!;
    public Sprite gradeIcon = null!;
    public Label scoreLabel = null!;
    /// <summary>
    /// Layout fills both places; a longer array would need as many slots there, or SetInfo would
    /// meet a null.
    /// </summary>
    public EnterRewardSlot[] rewardSlot = new EnterRewardSlot[2];

    public void SetInfo(GameDB.GuildSiegeGradeReward row, bool isGrade)
    {
        UpdateColor(isGrade);
        gradeIcon.SpriteName = GetGradeSpriteName(row.grade);
        // Grades below the top show both ends, such as 1,000 ~ 1,999; the top one shows only its
        // minimum, as it has no higher grade to end it.
        scoreLabel.Text =
            row.grade < GameDB.GuildSiegeGradeReward.TopGrade
                ? $"{row.condition_total_score_min:n0} ~ {row.condition_total_score_max:n0}{Localization.Localize("GUILD_SIEGE_GRADE_SCORE")}"
                : $"{row.condition_total_score_min:n0}{Localization.Localize("GUILD_SIEGE_GRADE_SCORE_END")}";
        for (int i = 0; i < rewardSlot.Length; i++)
        {
            // A slot without a reward is hidden and its data not read: one reward shows the first
            // slot and hides the second. A third reward would not be shown.
            rewardSlot[i].Owner.SetActive(i < row.rewards.Count);
            if (i < row.rewards.Count)
                rewardSlot[i]
                    .UpdateRewardSlot((GiftType)row.rewards[i].type, row.rewards[i].value, row.rewards[i].count);
        }
    }

    public void UpdateColor(bool isGrade)
    {
        bg.Color = isGrade ? Theme.GradeRewardGround : Theme.OtherGradeRewardGround;
        bgFrame.Color = isGrade ? Theme.GradeRewardFrame : Theme.OtherGradeRewardFrame;
        bgLeft_0.Color = bgLeft_1.Color = isGrade ? Theme.GradeRewardEdge : Theme.OtherGradeRewardEdge;
    }

    public static string GetGradeSpriteName(int grade) => SiegeGrades.GetGradeSpriteName(grade);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildSiegeGradeRewardItem();
        return Group(
                "GuildSiegeGradeRewardItem",
                Image("Bg", out row.bg, "white_round").Fill(),
                Image("BgFrame", out row.bgFrame, "frame_select").Fill(),
                Row(
                        Group(
                                "Left",
                                Image("BgLeft0", out row.bgLeft_0, "white_round").Size(110, Height - 12),
                                Image("BgLeft1", out row.bgLeft_1, "white_round").Size(96, Height - 24),
                                Icon("GradeIcon", out row.gradeIcon, "siege_class_4_d", 64)
                            )
                            .Size(110, Height - 12),
                        Heading("Score", out row.scoreLabel).FillWidth().Align(Pivot.Left),
                        RewardSlot("Reward0", out row.rewardSlot[0], 72),
                        RewardSlot("Reward1", out row.rewardSlot[1], 72)
                    )
                    .Gap(Theme.Gap)
                    .Pad(8, 6)
                    .Fill()
            )
            .Size(Width, Height)
            .With(row)
            .Build();
    }
}
