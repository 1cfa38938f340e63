/*
 * Lays out the boss banner: a dimmed screen, a dark band with blinking gold edges, and over it the
 * portrait beside the warning words. The portrait, name and description are left blank here and
 * handed to the view through its fields, for Init to fill from the boss's record.
 */
namespace Carom.Game.Modes;

public sealed partial class BigBossComming
{
    public const string TemplatePath = "Prefabs/Effects/LeaderSkillEffect_Boss";
    /// <summary>
    /// The gold edges sit at half of this above and below the centre, at 150 and -150, so they
    /// follow the band when it changes.
    /// </summary>
    private const float BandHeight = 300;
    private const float PortraitSize = 520;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        const float bandWidth = 2 * Theme.ScreenWidth;
        var view = new BigBossComming();
        // BossName and Name share an overlay: Init sets the art only when it finds a picture, but
        // writes the text label for every boss.
        return Group(
                "LeaderSkillEffect_Boss",
                Dimmer(),
                Image("Band", "white").Tint(Theme.Ink).Alpha(0.92f).Size(bandWidth, BandHeight).At(0, 0),
                Swatch("Top", Theme.Gold).Size(bandWidth, 8).At(0, BandHeight / 2).Blink(),
                Swatch("Bottom", Theme.Gold).Size(bandWidth, 8).At(0, -BandHeight / 2).Blink(),
                Row(
                    Group(
                            "Portrait",
                            Halo("Halo", Theme.Danger, PortraitSize + 100),
                            Art("Illust", out view.illust).Size(PortraitSize, PortraitSize)
                        )
                        .Size(PortraitSize, PortraitSize)
                        .PopIn(),
                    Column(
                            "Words",
                            Heading("Warning", Text("RAIDBOSS_COMING")).Tint(Theme.Danger),
                            Overlay(
                                Art("BossName", out view.bossName).Size(520, 120),
                                Title("Name", out view.nameLabel)
                            ),
                            Paragraph("Desc").Width(560).Lines(2).Out(out view.bossDesc)
                        )
                        .Items(Pivot.Left)
                )
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With<Panel>()
            .With(view)
            .Build();
    }
}
