/*
 * Builds the node tree of the loading screen and fills the view's widget fields on the way. Layout
 * creates the view first, and the builders store their nodes in it through out arguments, so the
 * fields are set before the view is attached to the root. The plain look starts visible, while the
 * week card and the three hero groups start hidden until the scene's code switches them. Footer
 * serves both the plain and the hero look, each with a strip of its own.
 */
namespace Carom.Game.Scenes;

public partial class AsyncLoadingScene
{
    private const float Overscan = 4000;

    [SceneLayout(SceneNames.AsyncLoadingScene)]
    private static SceneObject[] Layout()
    {
        var view = new AsyncLoadingScene();
        var root = ScreenRoot(NightSky(), PlainLook(view), HeroGround(view), HeroPortrait(view), HeroCard(view));
        return [root.With(view).Build()];
    }

    /// <summary>
    /// The normal, intro and week looks share this group. The week card lies inside it and takes
    /// the place of the glow, so Type0 must stay active for the card to be seen.
    /// </summary>
    private static Node PlainLook(AsyncLoadingScene view) =>
        Group(
                "Type0",
                Backdrop("BG").Out(out view.bg),
                Group("Lighting", Halo("Glow", Theme.Gold.WithAlpha(0.25f), 900).Pulse(1.15f, 1.5f))
                    .Out(out view.lighting),
                WeekCard(view),
                Footer(view.plainStrip)
            )
            .Fill()
            .With(out view.type0);

    /// <summary>
    /// Forward is negative in the effect's z but positive here, hence the minus sign; the 1 puts
    /// the name just past the effect's layers. With EmblemEffectZ at -2 the sum is 3 -
    /// EffectTemplates.InFrontOfUnits.
    /// </summary>
    private const float NameFront = -(EmblemEffectZ + EffectTemplates.InFrontOfUnits) + 1;

    /// <summary>
    /// ShowElement moves the parent of propertyImg and hangs the effect on it, so the image must
    /// stay directly inside One. The label's origin is its left edge because ShowWeekDungeon places
    /// it by where the name starts.
    /// </summary>
    private static Node WeekCard(AsyncLoadingScene view) =>
        Group(
                "WeekDungeonLoading",
                Image("Shade", "glow").Size(1100, 800).Tint(Theme.Shade),
                Group(
                        "One",
                        Image("Rays", "rays").Size(440).Alpha(0.4f).Spin(20),
                        Image("propertyImg", out view.propertyImg, "loading_treasure")
                    )
                    .At(0, EmblemY),
                Icon("propertyIcon1", out view.propertyIcon1, "icon_calendar", 48).At(0, NameRowY),
                Icon("propertyIcon2", out view.propertyIcon2, "sparkle", 48).At(0, 190),
                // The emblem's glints fall about the name, which stands in front of them: the effect lies forward
                // of the emblem, and its layers forward of the effect.
                Title("label", out view.weekLabel).Origin(Pivot.Left).At(0, NameRowY).Front(NameFront)
            )
            .Hidden()
            .Out(out view.weekDungeonLoading);

    /// <summary>
    /// Paint replaces these tints, except the vignette's; they remain if the hero's row is not
    /// found. The vignette's texture comes from ShowHero.
    /// </summary>
    private static Node HeroGround(AsyncLoadingScene view) =>
        Group(
                "Type1",
                Image("Bottom", out view.type1_bg_bottom, "white").Size(Overscan).Tint(Theme.Indigo),
                Image("Top", out view.type1_bg_top, "fade").Size(Overscan, Theme.ScreenHeight).Tint(Theme.Dusk),
                Backdrop("Pattern", "Textures/loading_pattern").Tint(Theme.Night).Out(out view.type1_bg_pattern),
                Image("Gradation", out view.type1_bg_gradation, "fade")
                    .Size(Overscan, Theme.ScreenHeight)
                    .Rotated(180)
                    .Tint(Theme.Shade),
                Backdrop("Vignette").Tint(Theme.Shade).Out(out view.type1_bg_vignetting)
            )
            .Fill()
            .Hidden()
            .With(out view.type1);

    /// <summary>
    /// Both pictures get the same illustration, so the shadow shows only by its offset of 16 and
    /// -12 and its tint.
    /// </summary>
    private static Node HeroPortrait(AsyncLoadingScene view) =>
        Group(
                "Left",
                Art("Shadow", out view.type1_character_Shadow).At(16, -12),
                Art("Character", out view.type1_character)
            )
            .At(-270, 50)
            .SlideIn(-80, 0, 0.5f)
            .Hidden()
            .With(out view.left);

    /// <summary>
    /// ShowHero finds CharSprite, StarGradeIcon and the parts under Info by these names and this
    /// nesting, so renaming or regrouping a node means changing its paths too.
    /// </summary>
    private static Node HeroCard(AsyncLoadingScene view)
    {
        var card = Column(
                "CharacterInfo",
                Image("LightTop", out view.light_Top, "white_round").Size(300, 4),
                Figure("CharSprite", out _, 210),
                Socket("StarGradeIcon", 84, 20)
                    .With<ClassGrade>(stars =>
                        stars.objClassStar = GradeStarPrefab.Template(GradeStarPrefab.StarType.Small)
                    ),
                Row(
                    "Info",
                    Group(
                        "Class",
                        Icon("ClassBg", "character_info_power_dark", 56),
                        Icon("ClassIcon", "Unit_CharacInfo_ClassIcon_0_Big", 36).Pin(Pivot.BottomRight, -12, -6)
                    ),
                    Heading("NameLabel").Width(240).Align(Pivot.Center)
                ),
                Image("LightBottom", out view.light_Bottom, "white_round").Size(300, 4)
            )
            .Behind(Image("DecoBg", out view.deco_bg, "white_round").Tint(Theme.Night))
            .Pad(28)
            .At(290, 70)
            .Out(out view.characterInfo);
        return Group("Right", card, Footer(view.heroStrip)).Fill().Hidden().With(out view.right);
    }

    /// <summary>
    /// The strip must exist before the call, since its fields are filled in place; the view creates
    /// both strips in its field initialisers.
    /// </summary>
    private static Node Footer(ProgressStrip strip) =>
        Anchored(
            "Footer",
            Pivot.Bottom,
            Pane(
                    "Strip",
                    Paragraph("TipLabel", out strip.TipLabel).Lines(2),
                    Gauge(
                            "Slider",
                            "bar_fill_gold",
                            Amount("Percent", out strip.textScript, "").Look(Theme.CountText).Width(100)
                        )
                        .Size(860, 28)
                        .Value(0)
                        .Out(out strip.slider),
                    Spinner("Indicator").Pin(Pivot.Right, -80).Out(out strip.indicator)
                )
                .Gap(Theme.TightGap)
                .Width(920)
        );
}
