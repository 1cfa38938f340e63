/*
 * Builds the three opening films, each a template in the animation bundle under the name that
 * IntroManager loads. A builder writes one clip and a set of layers, and Film joins them under an
 * Animator. The tracks address layers by path from the film's root, so "Wheel/Ring" works only
 * while a group "Wheel" holds a node "Ring": rename a node and its tracks together. Each film's
 * length constant is also the time of its last keys, and IntroManager times the scene's end and
 * the music's fade by the clip's length.
 */
namespace Carom.Game.Startup;

/// <summary>
/// The opening films, drawn from our art: scenery in layers that zoom apart, the heroes' figures, and the dragon as
/// rigid pieces on a hierarchy that one clip moves.
/// </summary>
public static class IntroFilmArt
{
    public const float StarwheelSeconds = 13;
    public const float DragonSeconds = 9;
    /// <summary>
    /// SecondLayout also hands this to Intro02Scene as tutorialStartTime, so a change here moves
    /// the tutorial along with the film.
    /// </summary>
    public const float VillageSeconds = 6;
    private const string Bundle = "animationprefab";
    /// <summary>
    /// Shared by the stars on the wheel and the falling ones, so that as many fall as were on it.
    /// </summary>
    private const int WheelStars = 9;
    private const float WheelRadius = 200;

    /// <summary>The five heroes of the prologue, as the films show them.</summary>
    public static readonly int[] Heroes = [2595, 1164, 1294, 1014, 2584];

    [Template(IntroManager.FirstFilm, Bundle = Bundle)]
    private static SceneObject Starwheel()
    {
        // The hand closes in until 8.1 s. Around that moment the crack flashes from 8 to 9, the
        // ring dims from 8 to 8.6, and at 8.5 the wheel's stars switch off just as the falling set
        // switches on. The swap is hidden in the flash, so these times have to move together.
        var clip = new AnimationClip("film")
            .Scale("Sky", (0, 1.04f), (StarwheelSeconds, 1.12f))
            .Scale("Ridge", (0, 1.02f), (StarwheelSeconds, 1.06f))
            .Alpha("Wheel/Glow", (0, 0), (1.5f, 0.5f), (8, 0.5f), (8.6f, 0))
            .Alpha("Wheel/Ring", (0, 0), (1.5f, 1), (8, 1), (8.6f, 0.1f))
            .Move(
                "Hand",
                (0, 0, -560),
                (4.5f, 0, -560),
                (7.4f, 0, -150),
                (8.1f, 0, -90),
                (9.5f, 0, -120),
                (12, 0, -620)
            )
            .Active("Crack", (0, false), (8, true), (9, false))
            .Alpha("Crack", (8, 1), (9, 0))
            .Active("Wheel/Stars", (0, true), (8.5f, false))
            .Active("Falling", (0, false), (8.5f, true))
            .Move("Falling", (8.5f, 0, 160), (12.5f, -60, -760), (StarwheelSeconds, -60, -760));
        // Layers go from back to front. Crack and Falling start hidden because their tracks switch
        // them on later. The falling stars spread from x -520 to 520 in three staggered rows and
        // shrink from 110 to 62.
        return Film(
            IntroManager.FirstFilm,
            clip,
            Layer("Sky", "intro_sky"),
            Group(
                    "Wheel",
                    Halo("Glow", Theme.Gold.WithAlpha(0.5f), 720),
                    Icon("Ring", "summon_circle", 2 * WheelRadius + 40).Tint(Theme.Gold).Glowing().Spin(40),
                    Group("Stars", Repeat(WheelStars, i => Star(i))).Spin(60)
                )
                .At(0, 120),
            Group("Hand", Icon("Palm", "intro_hand", 380)).At(0, 0),
            Halo("Crack", Color.White, 1200).Hidden(),
            Group(
                    "Falling",
                    Repeat(WheelStars, i => Icon($"Star{i}", "intro_star", 110 - 6 * i).At((i - 4) * 130, (i % 3) * 90))
                )
                .At(0, 0)
                .Hidden(),
            Layer("Ridge", "intro_ridge")
        );

        // Places star i on the circle in equal steps: with nine stars the step is 40 degrees, star
        // 0 lies at (200, 0), and the ring's picture, 440 wide, reaches 20 beyond the stars'
        // centres.
        static Node Star(int i)
        {
            var angle = i * 2 * MathF.PI / WheelStars;
            return Icon($"Star{i}", "sparkle", 44)
                .Tint(Theme.Parchment)
                .At(WheelRadius * MathF.Cos(angle), WheelRadius * MathF.Sin(angle));
        }
    }

    [Template(IntroManager.DragonFilm, Bundle = Bundle)]
    private static SceneObject HeroesAndDragon()
    {
        // The dragon waits at x 900 until 4 s, then dives to its lowest point at 5.6, where the
        // fire is at its fullest and the heroes are thrown back from x -60 to -160. The shadow
        // starts to darken only then, and stays to the end. Shift one of these keys and the blow
        // no longer matches its effects.
        var clip = new AnimationClip("film")
            .Scale("Road", (0, 1.02f), (DragonSeconds, 1.1f))
            .Move(
                "Heroes",
                (0, -700, -250),
                (3.5f, -120, -250),
                (5, -60, -250),
                (5.6f, -160, -270),
                (DragonSeconds, -180, -280)
            )
            .Move(
                "Dragon",
                (0, 900, 260),
                (4, 900, 260),
                (5, 160, 40),
                (5.6f, 60, 0),
                (7, 120, 120),
                (DragonSeconds, -900, 320)
            )
            .Angle("Dragon", (4, -10), (5, 12), (5.6f, 0), (7, -8), (DragonSeconds, -14))
            .Angle("Dragon/WingFront", Flaps(DragonSeconds, 0.5f, 30))
            .Angle("Dragon/WingBack", Flaps(DragonSeconds, 0.5f, 24))
            .Angle("Dragon/Head", (4, 0), (5.2f, 14), (5.8f, -18), (7, 0))
            .Active("Fire", (0, false), (5.4f, true), (6.4f, false))
            .Alpha("Fire", (5.4f, 0), (5.6f, 1), (6.4f, 0))
            .Alpha("Shadow", (0, 0), (5.6f, 0), (6, 0.6f), (DragonSeconds, 0.6f));
        // Shadow comes after the heroes but before the fire and the dragon, so it darkens the road
        // and the heroes and leaves the other two bright.
        return Film(
            IntroManager.DragonFilm,
            clip,
            Layer("Road", "intro_road"),
            Row(
                    "Heroes",
                    Repeat(
                        Heroes.Length,
                        i =>
                            Figure($"Hero{i}", out _, 150)
                                .With<UIAnimationCharacter>(shown => shown.initialCharacter = Heroes[i])
                    )
                )
                .Gap(10)
                .At(0, 0),
            Swatch("Shadow", Theme.Blackout).Size(Theme.ScreenWidth, Theme.ScreenHeight).Alpha(0),
            Halo("Fire", Theme.Fire, 900).At(0, -120).Hidden(),
            Dragon("Dragon").At(0, 0)
        );
    }

    [Template(IntroManager.SecondFilm, Bundle = Bundle)]
    private static SceneObject Village()
    {
        // The star lands at 1.6 s, the moment that Landing switches on with its flash at full.
        var clip = new AnimationClip("film")
            .Scale("Sky", (0, 1.08f), (VillageSeconds, 1.02f))
            .Move("Star", (0, 520, 420), (1.6f, 180, -150), (VillageSeconds, 180, -150))
            .Angle("Star", (0, -40), (1.6f, -40))
            .Active("Landing", (0, false), (1.6f, true))
            .Alpha("Landing/Flash", (1.6f, 1), (2.6f, 0))
            .Alpha("Landing/Glow", (1.6f, 0), (2.4f, 0.8f), (4, 0.5f), (VillageSeconds, 0.7f));
        // Landing lies 20 below the star's resting place of (180, -150). The star's place comes
        // from its Move track, so a new landing point has to be set both there and here.
        return Film(
            IntroManager.SecondFilm,
            clip,
            Layer("Sky", "intro_village"),
            Group("Landing", Halo("Glow", Theme.Light, 320), Halo("Flash", Color.White, 1100)).At(180, -170).Hidden(),
            Group("Star", Icon("Fall", "intro_star", 150)).At(0, 0)
        );
    }

    /// <summary>The blue dragon, in pieces around its body, facing left.</summary>
    public static Node Dragon(string name) =>
        Group(
            name,
            Wing("WingBack", Theme.DragonFarSide).At(10, 50),
            Icon("Tail", "dragon_tail", 96).At(170, -20).Mirrored(),
            Icon("LegBack", "dragon_leg", 110).At(60, -95).Tint(Theme.DragonFarSide),
            Icon("Body", "dragon_body", 160).Mirrored(),
            Icon("LegFront", "dragon_leg", 110).At(-40, -100),
            Icon("Head", "dragon_head", 112).At(-170, 40).Mirrored(),
            Wing("WingFront", Color.White).At(-20, 70)
        );

    /// <summary>
    /// The picture sits off the group's origin, and the Angle tracks turn the group, so the wing
    /// swings about its root instead of its own middle.
    /// </summary>
    private static Node Wing(string name, Color tint) =>
        Group(name, Icon("Wing", "dragon_wing", 200).Tint(tint).Mirrored().At(60, 90));

    /// <summary>Keys that swing an angle to and fro on every beat, as wings do.</summary>
    public static CurveKey[] Flaps(float seconds, float beat, float degrees) =>
        [
            .. Enumerable
                .Range(0, (int)(seconds / beat) + 1)
                .Select(i => new CurveKey(i * beat, i % 2 == 0 ? degrees : -degrees)),
        ];

    /// <summary>
    /// The Scale tracks act on this group. They stay between 1.02 and 1.12, since a scale below 1
    /// would uncover the screen's edges.
    /// </summary>
    private static Node Layer(string name, string scenery) =>
        // A layer lives by a slow zoom: the scenery fits the screen, and a drift would bare its edges.
        Group(name, Scenery("Scenery", scenery));

    /// <summary>
    /// The Animator sits on the root because the clip's paths start there. Clipping cuts off what
    /// the zooms push past the film's edges.
    /// </summary>
    private static SceneObject Film(string name, AnimationClip clip, params Node[] layers) =>
        Group(name, layers)
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Clipped()
            .With<Animator>(animator => animator.Machine = new StateMachine(clip))
            .Build();
}
