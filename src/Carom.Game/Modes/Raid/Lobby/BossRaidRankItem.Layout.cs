namespace Carom.Game.Modes;

public sealed partial class BossRaidRankItem
{
    public const float RowWidth = 640;
    public const float RowHeight = 70;

    /// <summary>A row of a given width, for the lobby's top three and the record popup's five.</summary>
    public static Node Line(string name, float width, out BossRaidRankItem item)
    {
        var row = item = new BossRaidRankItem();
        float nameWidth = width - 330;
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
                            .Size(88, 50),
                        Group(
                                "Level",
                                Image("Back", "white_round").Tint(Theme.Night).Size(58, 28),
                                Caption("LevelLabel", out row.levelLabel, "").Width(54)
                            )
                            .Out(out row.levelIcon),
                        Amount("Name", out row.userNameLabel, "-").Width(nameWidth).Align(Pivot.Left),
                        Amount("Score", out row.scoreLabel, "").Width(120).Align(Pivot.Right),
                        IconButton("Visit", "icon_hero", row, nameof(OnVisitButtonClick)).Out(out row.visitButton)
                    )
                    .Gap(Theme.TightGap)
                    .Pad(10, 0, 10, 0)
            )
            .Size(width, RowHeight - 6)
            .WhenBuilt(_ => row.myBG = mine)
            .With(row);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => Line("BossRaidRankItem", RowWidth, out _).Build();
}
