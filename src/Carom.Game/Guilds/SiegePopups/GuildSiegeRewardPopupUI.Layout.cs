namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeRewardPopupUI
{
    private const float SlideLeft = -236;

    // The castle's box holds its picture and the grade's shield pinned to its foot, which hangs just under the
    // picture, and the glow fills it. A box as tall as a round glow of 300 made the dialog so tall that its ribbon ran
    // off the top of a wide screen.
    private const float CastleHeight = 240;
    private const float PictureHeight = 150;

    /// <summary>Raises the picture so that the shield keeps its place under it in the shorter box.</summary>
    private const float PictureLift = 30;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildSiegeRewardPopupUI();
        var main = Column(
                "MainPanel",
                Group(
                        "Castle",
                        Image("Glow0", out view.bg_0, "glow")
                            .Size(300, CastleHeight)
                            .Tint(Theme.Gold)
                            .Glowing()
                            .Zoom(1, 1.15f, 0.4f)
                            .Paused(),
                        Art("Illust", out view.illust).Size(300, PictureHeight).Shift(0, PictureLift),
                        Icon("Grade", out view.gradeIcon, "siege_class_4_d", 96).Pin(Pivot.BottomRight, -10, -20)
                    )
                    .Size(300, CastleHeight),
                // Room for the grade's shield, which hangs under the picture: its tip touched the castle's name, and
                // with a tight gap came within 4 units of a Korean name, whose letters stand taller than capitals.
                Space(0, Theme.Gap),
                Title("CastleName", out view.castleLabel).Width(320),
                SiegeLines.Joined(out view.currentCountLabel, out view.totalCountLable, out view.joinGauge),
                SiegeLines.Score("GuildScore", "GUILD_SIEGE_GUILD_SCORE", out view.guildScoreLabel),
                Group(
                    "Pay",
                    Image("Glow1", out view.bg_1, "glow")
                        .Size(420, 70)
                        .Tint(Theme.Teal)
                        .Glowing()
                        .Zoom(1, 1.2f, 0.4f)
                        .Paused(),
                    Row(
                            Pill(
                                "GuildPoint",
                                Icon("icon_guild_point", 30),
                                Amount("Label", out view.guildPointLabel).Width(110)
                            ),
                            Pill("Gold", Icon("icon_silver", 30), Amount("Label", out view.goldLabel).Width(110))
                        )
                        .Gap(Theme.Gap)
                )
            )
            .Gap(Theme.TightGap)
            .Width(420)
            .Shift(-SlideLeft, 0)
            .Move(Vector2.Zero, new Vector2(SlideLeft, 0), 0.4f)
            .Paused()
            .OnFinished(view, nameof(OnMainPanelPositionFinished))
            .Out(out view.mainPanel);
        var record = SiegeLines
            .Members(out view.myRankInfo, out view.recyclePanel, out view.noJoin, 260)
            .Hidden()
            .Out(out view.recordPanel);
        return Dialog(
                "GuildSiegeRewardPopupUI",
                Text("GUILD_SIEGE_RESULT_TITLE"),
                DialogSize.Large,
                Row("Body", main, record).Gap(Theme.Gap * 2),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(50)
            .With(view)
            .Build();
    }
}
