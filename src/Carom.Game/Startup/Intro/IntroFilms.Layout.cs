namespace Carom.Game.Startup;

/// <summary>The scenes of the opening films: each a film from the animation bundle, its captions and a skip button.</summary>
public sealed partial class IntroManager
{
    public const string CaptionTemplate = "Prefabs/Intro/IntroCaption";
    public const string IntroDragonScene = "IntroDragon";
    public const string FirstFilm = "prefab_intro_starwheel";
    public const string DragonFilm = "prefab_intro_dragon";
    public const string SecondFilm = "prefab_intro_village";
    private const float CaptionWidth = 1000;
    private const float CaptionRise = 12;
    private const float BandHeight = 120;
    private const float BandWidth = 4000;
    private const float BandAlpha = 0.6f;

    [SceneLayout(SceneNames.Intro)]
    private static SceneObject[] FirstLayout() =>
        FilmScene(
            SceneNames.Intro,
            new IntroManager
            {
                animationPrefabname = FirstFilm,
                bgmName = "BGM_INTRO",
                nextSceneName = SceneNames.IntroMap01,
            },
            film => film.With<IntroScene>()
        );

    [SceneLayout(IntroDragonScene)]
    private static SceneObject[] DragonLayout() =>
        FilmScene(
            IntroDragonScene,
            new IntroManager
            {
                animationPrefabname = DragonFilm,
                bgmName = "BGM_INGAME_BOSS",
                nextSceneName = SceneNames.Intro02,
                skipSceneName = SceneNames.Intro02,
            },
            film => film
        );

    // The tutorial takes over when this film and its caption are over, so the scene does not end by itself. Its skip
    // button ends only the film: the tutorial that follows names the account, and the hero pick needs one.
    [SceneLayout(SceneNames.Intro02)]
    private static SceneObject[] SecondLayout()
    {
        var scene = new Intro02Scene { tutorialStartTime = IntroFilmArt.VillageSeconds };
        return FilmScene(
            SceneNames.Intro02,
            new IntroManager
            {
                animationPrefabname = SecondFilm,
                bgmName = "BGM_INTRO02",
                autoEnd = false,
                nextSceneName = SceneNames.SelectCharacter,
            },
            film => film.With(scene),
            skip => skip.Out(out scene.goSkip),
            nameof(OnSkipAnimation)
        );
    }

    // The manager's object takes the scene's name: the tutorial finds "Intro02" by it.
    private static SceneObject[] FilmScene(
        string name,
        IntroManager view,
        Func<Node, Node> dress,
        Func<Node, Node>? dressSkip = null,
        string onSkip = nameof(IntroSkip)
    )
    {
        var film = Group(
                name,
                CaptionPanel(view),
                Anchored(
                        "AnchorTopRight",
                        Pivot.TopRight,
                        (dressSkip ?? (skip => skip))(
                            SecondaryButton("SkipButton", Text("INTRO_SKIP"), view, onSkip).Small()
                        )
                            .Out(out view.skipBtn)
                    )
                    .Pad(16)
                    .Front(6)
            )
            .Fill()
            .With(view);
        // Only a film that ends its scene fades its music out: the village film's scene goes on into the tutorial.
        if (view.autoEnd)
            film = film.With<IntroBGMManager>(fade =>
                (fade.from, fade.to, fade.Duration, fade.IgnoreTimeScale, fade.Enabled) = (1, 0, 1.5f, false, false)
            );
        return [ScreenRoot(NightSky(), dress(film)).Build()];
    }

    /// <summary>
    /// Where the captions appear: on a band along the bottom of the screen, under the film's subjects. A caption sits
    /// at the film's caption height above the band's foot, moved by its own offset from the table, which lifts the
    /// dragon film's to the top of the screen, clear of the heroes on the road.
    /// </summary>
    public static Node CaptionPanel(IntroManager film) =>
        Anchored("CaptionBand", Pivot.Bottom, Group("Captions").Size(CaptionWidth, 0).Out(out film.objDescPanel))
            .Pad(0)
            .Front(5);

    /// <summary>One caption: parchment words on a dim band, rising a little and fading in and out over their time.</summary>
    [Template(CaptionTemplate)]
    private static SceneObject Caption() =>
        Group(
                "IntroCaption",
                Swatch("Band", Theme.Night).Alpha(BandAlpha).Size(BandWidth, BandHeight),
                Paragraph("Label", "")
                    .Look(Theme.HeadingText)
                    .Width(CaptionWidth)
                    .Lines(2)
                    .Front(1)
                    .Move(new(0, -CaptionRise), new(0, CaptionRise), 3.5f, easing: Easing.Linear)
            )
            .Fade(0, 1, 3.5f)
            .With<TweenAlpha>(fade => fade.Curve = Curve.Linear((0, 0), (0.15f, 1), (0.85f, 1), (1, 0)))
            .Build();
}
