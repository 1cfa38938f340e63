namespace Carom.Game.Modes;

public sealed partial class UserBossRaidDetailInfo
{
    private const int IconsARow = 6;
    private const float IconWidth = 150;

    // The grades' frames ring a dark card, so that the place and the damage read alike on each: bronze, silver, gold.
    private static readonly string[] GradeFrames = ["frame_grade_0", "frame_grade_1", "frame_grade_5"];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserBossRaidDetailInfo();
        return Dialog(
                "UserBossRaidDetailInfo",
                Text("BOSSRAID_PROFILE_TITLE"),
                DialogSize.Large,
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
                Cells("Icons", IconsARow, Repeat(Icons, i => BossIcon(i, out view.bossIcons[i]))).Gap(Theme.TightGap),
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
            .Size(IconWidth, 160)
            .With(view);
    }
}
