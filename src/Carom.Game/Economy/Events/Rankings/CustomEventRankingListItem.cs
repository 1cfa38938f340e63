/*
 * Shows one player of the ranking, or an empty line. SetItem fills the labels and keeps the
 * player's number, which OnVisitButtonClick later uses to ask for their heroes; SetEmpty clears
 * that number and leaves the display to ScoreRankLine. Layout builds the row and hands its widgets
 * to the fields that both methods use.
 */
namespace Carom.Game.Economy;

/// <summary>One ranked player: a medal for the first three, the rank for the others, and a visit to their heroes.</summary>
public sealed partial class CustomEventRankingListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomEventRankingListItem";
    public const float RowWidth = 640;
    public const float RowHeight = 76;
    private const int Medals = 3;

    public Label userNameLabel = null!;
    public Label levelLabel = null!;
    public Label rankLabel = null!;
    public Label scoreLabel = null!;
    public SceneObject levelIcon = null!;
    public SceneObject visitButton = null!;
    public Sprite rankIcon = null!;

    /// <summary>
    /// Only a number above 0 can be visited: -1 stands before the row is filled, 0 after SetEmpty.
    /// </summary>
    [Transient]
    public long mGsn = -1;

    public void SetItem(long gsn, string name, int level, int rank, int score)
    {
        mGsn = gsn;
        // Switched on at each fill, so the result does not depend on what an earlier call left
        // hidden.
        levelIcon.SetActive(true);
        visitButton.SetActive(true);
        userNameLabel.Text = name;
        levelLabel.Text = $"Lv.{level}";
        // Ranks count from 1, so a rank of 0 or less gets no medal and is written out as text.
        var medal = rank is >= 1 and <= Medals;
        rankIcon.Owner.SetActive(medal);
        // The sprites count from 0: rank 1 shows icon_score_rank_0 and rank 3 shows
        // icon_score_rank_2.
        if (medal)
            rankIcon.SpriteName = $"icon_score_rank_{rank - 1}";
        // The text is emptied under a medal, so a row never shows the rank twice.
        rankLabel.Text = medal ? "" : Localization.LocalizeFormat("RANK", rank);
        scoreLabel.Text = Localization.LocalizeFormat("N_SCORE", score);
    }

    public void SetEmpty()
    {
        mGsn = 0;
        new ScoreRankLine(
            rankIcon.Owner,
            rankLabel,
            levelIcon,
            levelLabel,
            userNameLabel,
            scoreLabel,
            visitButton
        ).ShowEmpty();
    }

    public void OnVisitButtonClick()
    {
        // Keeps a press on an empty or unfilled row from sending a request.
        if (mGsn > 0)
            CommonTools.RequestFriendUnitInfo(mGsn);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new CustomEventRankingListItem();
        return CardRow(
                "CustomEventRankingListItem",
                Group(
                        "Rank",
                        Icon("RankIcon", out row.rankIcon, "icon_score_rank_0", 44),
                        Amount("RankLabel", out row.rankLabel, "").Width(90)
                    )
                    .Size(96, 60),
                Group(
                        "Level",
                        Image("Back", "white_round").Tint(Theme.Night).Size(70, 30),
                        Caption("LevelLabel", out row.levelLabel, "").Width(64)
                    )
                    .Out(out row.levelIcon),
                Amount("Name", out row.userNameLabel, "").Width(200).Align(Pivot.Left),
                Amount("Score", out row.scoreLabel, "").Width(140),
                IconButton("Visit", "icon_hero", row, nameof(OnVisitButtonClick)).Out(out row.visitButton)
            )
            .Gap(Theme.Gap)
            .Size(RowWidth, RowHeight - 6)
            .With(row)
            .Build();
    }
}
