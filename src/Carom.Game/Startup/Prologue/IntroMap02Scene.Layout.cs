/*
 * Builds the scene in which the dragon crosses the map, and the template of the film that runs
 * over it. Layout makes two components by hand, the scene's view and the IntroManager, puts both
 * on one group and fills the view's picture and dragon through out parameters. The film component
 * is switched off once built; StartDesc, called half a second after the scene starts, switches it
 * on. The flight runs apart from the film: Fly plays the clip and hides the dragon when its length
 * has passed.
 */
namespace Carom.Game.Startup;

public sealed partial class IntroMap02Scene
{
    /// <summary>
    /// Used both as the film's animation name and as the key of the template below, so the two
    /// can't drift apart.
    /// </summary>
    public const string FilmTemplate = "prefab_intro_map";
    /// <summary>
    /// Fly waits for the length of the clip built from this, so a change here also moves the moment
    /// when the dragon is hidden.
    /// </summary>
    private const float FlightSeconds = 6;
    private const float FilmSeconds = 9;

    [SceneLayout(SceneName)]
    private static SceneObject[] Layout()
    {
        var view = new IntroMap02Scene();
        // The keys begin with their time: x goes from 900 to -900 in 6 seconds, 300 units a second
        // from right to left, while y changes from 120 to 260. The tilt passes through -12 at 3
        // seconds. The clip must keep the name FlightClip, because Fly plays it by that name.
        var flight = new AnimationClip(FlightClip)
            .Move("", (0, 900, 120), (FlightSeconds, -900, 260))
            .Angle("", (0, -8), (FlightSeconds / 2, -12), (FlightSeconds, -6))
            .Angle("WingFront", IntroFilmArt.Flaps(FlightSeconds, 0.5f, 30))
            .Angle("WingBack", IntroFilmArt.Flaps(FlightSeconds, 0.5f, 24));
        // Skipping and watching to the end lead to the same scene, so both names must change
        // together if the next scene does.
        var film = new IntroManager
        {
            animationPrefabname = FilmTemplate,
            bgmName = "BGM_INTRO02",
            nextSceneName = SceneNames.SelectCharacter,
            skipSceneName = SceneNames.SelectCharacter,
        };
        return
        [
            ScreenRoot(
                    NightSky(),
                    Group(
                            SceneName,
                            Art("Map", out view.bg).Size(Theme.ScreenWidth, Theme.ScreenHeight),
                            IntroFilmArt
                                .Dragon("Dragon")
                                .Scaled(0.8f)
                                .With<Animator>(animator => animator.Machine = new StateMachine(flight))
                                .Out(out view.dragon),
                            IntroManager.CaptionPanel(film),
                            Anchored(
                                    "AnchorTopRight",
                                    Pivot.TopRight,
                                    SecondaryButton(
                                            "SkipButton",
                                            Text("INTRO_SKIP"),
                                            film,
                                            nameof(IntroManager.IntroSkip)
                                        )
                                        .Small()
                                        .Out(out film.skipBtn)
                                )
                                .Pad(16)
                                .Front(6)
                        )
                        .Fill()
                        .With(view)
                        .With(film)
                        .WhenBuilt(_ => film.Enabled = false)
                )
                .Build(),
        ];
    }

    /// <summary>The film of the map holds no pictures of its own: it only times the captions and the end.</summary>
    [Template(FilmTemplate, Bundle = "animationprefab")]
    private static SceneObject Film() =>
        Group("IntroMapFilm")
            .With<Animator>(animator =>
                animator.Machine = new StateMachine(new AnimationClip("film", length: FilmSeconds))
            )
            .Build();
}
