/*
 * Builds the node tree of one ranking row and ties its labels, sprites and visit button to a fresh
 * BossRaidRankItem. Line describes the tree for a width the caller picks; Layout builds it at
 * RowWidth as the template behind TemplatePath. The row comes out without a player, and SetItem or
 * SetEmpty fills it afterwards.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidRankItem
{
    public const float RowWidth = 640;
    public const float RowHeight = 70;

    private const float Padding = 10;
    private const float RankWidth = 88;
    private const float LevelWidth = 58;
    private const float ScoreWidth = 120;

    /// <summary>What the row holds beside the name: the rank, the level, the score, the visit button, gaps and padding.</summary>
    private const float BesideName =
        2 * Padding + RankWidth + LevelWidth + ScoreWidth + Theme.ButtonHeight + 4 * Theme.TightGap;

    /// <summary>A row of a given width, for the lobby's top three and the record popup's five.</summary>
    public static Node Line(string name, float width, out BossRaidRankItem item)
    {
        var row = item = new BossRaidRankItem();
        // The name takes what the fixed cells leave, so a width below BesideName would make it
        // negative; a cell added to the Row must be counted there too, with its gap.
        float nameWidth = width - BesideName;
        // The row is drawn 6 shorter than RowHeight, so rows in cells 70 high stand 6 apart. myBG
        // is set once the tree is built, and SetItem touches neither background while one of them
        // is null.
        return Group(
                name,
                Image("MainBG", out row.mainBG, "frame_card").Fill(),
                Image("MyBG", out var mine, "frame_select").Fill().Hidden(),
                Row(
                        Group(
                                "Rank",
                                Icon("RankIcon", "icon_score_rank_0", 44).Out(out row.rankIcon),
                                Amount("RankLabel", out row.rankLabel, "").Width(84)
                            )
                            .Size(RankWidth, 50),
                        Group(
                                "Level",
                                Image("Back", "white_round").Tint(Theme.Night).Size(LevelWidth, 28),
                                Caption("LevelLabel", out row.levelLabel, "").Width(54)
                            )
                            .Out(out row.levelIcon),
                        Amount("Name", out row.userNameLabel, "-").Width(nameWidth).Align(Pivot.Left),
                        Amount("Score", out row.scoreLabel, "").Width(ScoreWidth).Align(Pivot.Right),
                        IconButton("Visit", "icon_hero", row, nameof(OnVisitButtonClick)).Out(out row.visitButton)
                    )
                    .Gap(Theme.TightGap)
                    .Pad(Padding, 0, Padding, 0)
            )
            .Size(width, RowHeight - 6)
            .WhenBuilt(_ => row.myBG = mine)
            .With(row);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => Line("BossRaidRankItem", RowWidth, out _).Build();
}
