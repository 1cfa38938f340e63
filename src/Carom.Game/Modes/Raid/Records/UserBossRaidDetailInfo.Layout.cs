namespace Carom.Game.Modes;

public sealed partial class UserBossRaidDetailInfo
{
    /// <summary>The page has room for one row of bosses, as many as the table holds.</summary>
    public const int IconsARow = 4;
    public const float IconWidth = 150;
    public const float IconHeight = 160;
    public const float IconGap = Theme.TightGap;

    // The grades' frames ring a dark card, so that the place and the damage read alike on each: bronze, silver, gold.
    private static readonly string[] GradeFrames = ["frame_grade_0", "frame_grade_1", "frame_grade_5"];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserBossRaidDetailInfo();
        return Dialog(
                "UserBossRaidDetailInfo",
                Text("BOSSRAID_PROFILE_TITLE"),
                DialogSize.Medium,
                Row(
                        "SmallIcons",
                        Repeat(
                            Icons,
                            i =>
                                Group(
                                        $"Small{i}",
                                        Icon("off", "icon_crown", 30).Tint(Theme.Muted).Alpha(0.35f),
                                        Icon("on", "icon_crown", 30).Tint(Theme.Gold).Hidden()
                                    )
                                    .Size(34, 34)
                                    .Out(out view.bossSmallIcons[i])
                        )
                    )
                    .Gap(Theme.TightGap),
                // The page keeps a place for every boss id, but has room for one row: the places of the bosses
                // there are are laid side by side when the page is filled.
                Group("Icons", Repeat(Icons, i => BossIcon(i, out view.bossIcons[i])))
                    .Size(IconsARow * IconWidth + (IconsARow - 1) * IconGap, IconHeight),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    private static Node BossIcon(int index, out UserBossRaidDetailIcon icon)
    {
        var view = icon = new UserBossRaidDetailIcon();
        return Group(
                $"Boss{index}",
                [
                    Image("Card", "frame_card").Fill(),
                    .. Repeat(
                        3,
                        grade => Image($"Frame{grade}", GradeFrames[grade]).Fill().Hidden().Out(out view.frames[grade])
                    ),
                    Column(
                            Art("BossImg", out view.bossImg).Size(IconWidth - 30, 96),
                            Body("Rank", out view.rank, "").Width(IconWidth - 20),
                            Amount("Score", out view.score, "").Look(Theme.CountText).Width(IconWidth - 20)
                        )
                        .Gap(2),
                    Icon("Rank1", "icon_crown", 32)
                        .Tint(Theme.Gold)
                        .Pin(Pivot.TopRight, -4, 4)
                        .Hidden()
                        .Out(out view.rank1_Icon),
                ]
            )
            .Size(IconWidth, IconHeight)
            .With(view);
    }
}
