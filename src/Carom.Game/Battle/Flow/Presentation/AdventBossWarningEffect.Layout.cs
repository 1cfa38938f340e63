/*
 * Builds the template of the boss warning: a dimmed screen crossed by a band, with the boss's
 * portrait beside its words and a skip button in the corner. Layout hands the pieces that change
 * with the boss to the fields of one view and attaches that view to the root, so the rest of the
 * class reaches them by field. The boss's pictures and the waiting caption start hidden, and the
 * band and its upper panel start in the look of no element. Zigzag and Backlight describe the two
 * sprays of sparks.
 */
namespace Carom.Game.Battle;

public sealed partial class AdventBossWarningEffect
{
    /// <summary>
    /// Twice the screen, so a centred band runs half a screen's width past each side and its ends
    /// stay out of sight.
    /// </summary>
    private const float BandWidth = 2 * Theme.ScreenWidth;
    /// <summary>
    /// The red edges and the upper panel are placed from half of this, at 130 above and below the
    /// middle, and Zigzag spreads its sparks over the same height.
    /// </summary>
    private const float BandHeight = 260;
    /// <summary>
    /// Half of this is added to half the band's height, so the panel's middle lies at 130 + 20 =
    /// 150 and it covers 130 to 170, resting on the band without overlapping it.
    /// </summary>
    private const float UpPanelHeight = 40;

    /// <summary>The boss's pictures come at their own size, a fifth larger than the portrait's room.</summary>
    private const float PortraitScale = 0.78f;

    /// <summary>
    /// Scales multiply down the tree: AddIllust at 1.06 inside Illusts at 0.78 comes out at about
    /// 0.83, so it glows a little way out around Illust. The skip button names its handler on the
    /// view, so OnClickSkipBossEffect must stay a method of this class.
    /// </summary>
    [Template("Prefabs/Effects/UIFX_AdventBoss")]
    private static SceneObject Layout()
    {
        // Made before the tree, because the out arguments below fill its fields while the pieces
        // are being built. The same instance has to be attached at the end, or the component on
        // the root would lack those references.
        var view = new AdventBossWarningEffect();
        return Group(
                "UIFX_AdventBoss",
                Dimmer(),
                Art("BGPanelDark", out view.bgPanelDark).Fill().Alpha(0.8f),
                Group(
                        "Left",
                        Art("LeftIllust", out view.leftIllust).Alpha(0.22f).Hidden(),
                        Group("ObjParent").Out(out view.objParent)
                    )
                    .At(-Theme.ScreenWidth / 2 + 120, 40),
                Image("Band", out view.spriteBG, BandOfNoElement).Alpha(0.92f).Size(BandWidth, BandHeight),
                Image("UpPanel", out view.spriteUpPanel, BandOfNoElement)
                    .Alpha(0.6f)
                    .Size(BandWidth, UpPanelHeight)
                    .At(0, BandHeight / 2 + UpPanelHeight / 2),
                Swatch("Top", Theme.Danger).Size(BandWidth, 8).At(0, BandHeight / 2).Blink(),
                Swatch("Bottom", Theme.Danger).Size(BandWidth, 8).At(0, -BandHeight / 2).Blink(),
                Sparks("Zigle", Color.White, "sparkle", Zigzag).Out(out view.psZigle),
                Row(
                    Group(
                            "Portrait",
                            Halo("Halo", Theme.Danger, 560),
                            Sparks("Backlight", Color.White, "sparkle", Backlight).Out(out view.psBacklight),
                            Group(
                                    "Illusts",
                                    Art("AddIllust", out view.addIllust).Glowing().Alpha(0.35f).Scaled(1.06f).Hidden(),
                                    Art("Illust", out view.illust).Hidden(),
                                    Art("IllustWhite", out view.illustWhite).Glowing().Fade(0.9f, 0, 0.6f).Hidden()
                                )
                                .Scaled(PortraitScale)
                        )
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

    /// <summary>Sparks that dart across the band's edges.</summary>
    private static ParticleStyle Zigzag =>
        new()
        {
            Rate = 40,
            Area = new(Theme.ScreenWidth, BandHeight),
            Direction = (160, 200),
            Speed = (300, 600),
            Lifetime = (0.3f, 0.7f),
            Size = (8, 20),
            FacesTravel = true,
        };

    /// <summary>A slow glow that rises behind the boss.</summary>
    private static ParticleStyle Backlight =>
        new()
        {
            Rate = 18,
            Area = new(360, 360),
            Direction = (80, 100),
            Speed = (20, 60),
            Lifetime = (1, 2),
            Size = (20, 48),
        };
}
