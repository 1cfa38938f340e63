namespace Carom.Game.Battle;

public sealed partial class AdventBossWarningEffect
{
    [Template("Prefabs/Effects/UIFX_AdventBoss")]
    private static SceneObject Layout()
    {
        const float bandWidth = 2 * Theme.ScreenWidth,
            bandHeight = 260;
        var view = new AdventBossWarningEffect();
        return Group(
                "UIFX_AdventBoss",
                Dimmer(),
                Image("Band", out view.spriteBG, "white")
                    .Tint(Theme.Ink)
                    .Alpha(0.9f)
                    .Size(bandWidth, bandHeight)
                    .At(0, 0),
                Swatch("Top", Theme.Danger).Size(bandWidth, 8).At(0, bandHeight / 2).Blink(),
                Swatch("Bottom", Theme.Danger).Size(bandWidth, 8).At(0, -bandHeight / 2).Blink(),
                Row(
                    Group("Portrait", Halo("Halo", Theme.Danger, 560), Art("Illust", out view.illust).Size(460, 460))
                        .Size(460, 460)
                        .PopIn(),
                    Column(
                            "Words",
                            Heading("Warning", Text("BOSS_WARNING_TITLE")).Tint(Theme.Danger),
                            Row(
                                Icon("Property", out view.spriteClassProperty, "element_fire", 56),
                                Icon("Class", out view.spriteClass, "class_knight", 56),
                                Title("Name", out view.nameLabel).Width(440)
                            ),
                            Paragraph("Desc", out view.descLabel).Width(580).Lines(2)
                        )
                        .Items(Pivot.Left)
                ),
                Row(
                        Caption("WaitSkip", out view.labelWaitSkip, Text("BOSS_WARNING_WAIT")).Hidden(),
                        PlainButton("SkipButton", Text("BOSS_WARNING_SKIP"), view, nameof(OnClickSkipBossEffect))
                    )
                    .Pin(Pivot.BottomRight, 32, 32)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With<Panel>()
            .With(view)
            .Build();
    }
}
