/*
 * Lays a bright star and a flare over a dimmed star and lets two colour tweens bring them in. Init
 * sets their timing and switches both on or off; a lamp that stays dark shows only the dimmed
 * star. When the bright star's tween ends, MainAnimationEnd removes the dimmed one beneath it.
 */
namespace Carom.Game.Battle;

/// <summary>One of the stars of a result, which lights up after a delay or stays dark.</summary>
public sealed class GameResultLamp : Behaviour
{
    public const string TemplatePath = "Prefabs/Etc/GameResultLamp";

    private const float StarSize = 84;

    public Sprite BG = null!;
    public TweenColor twMain = null!;
    public TweenColor twSupport = null!;

    /// <summary>A duration of 0 keeps the usual one.</summary>
    public void Init(bool active, float delay, float duration)
    {
        twMain.Delay = twSupport.Delay = delay;
        // Keeps the two to three ratio of the usual 0.4 and 0.6 seconds: a duration of 0.9 gives
        // the star 0.6 and the flare 0.9.
        if (duration != 0)
            (twMain.Duration, twSupport.Duration) = (2 * duration / 3, duration);
        twMain.Owner.SetActive(active);
        twSupport.Owner.SetActive(active);
    }

    /// <summary>
    /// Bound by name in Layout through OnFinished.
    /// </summary>
    public void MainAnimationEnd() => BG.Owner.SetActive(false);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GameResultLamp();
        return Group(
                "GameResultLamp",
                Icon("BG", out view.BG, "star_gold", StarSize).Tint(Theme.Dusk),
                Icon("Main", "star_gold", StarSize)
                    .Alpha(0)
                    .With(out view.twMain, light => (light.from, light.Duration) = (Color.White.WithAlpha(0), 0.4f))
                    .OnFinished(view, nameof(MainAnimationEnd)),
                Image("Support", "glow")
                    .Glowing()
                    .Alpha(0)
                    .Size(2 * StarSize, 2 * StarSize)
                    .At(0, 0)
                    .With(
                        out view.twSupport,
                        flare =>
                        {
                            (flare.from, flare.to, flare.Duration) = (Theme.Gold.WithAlpha(0), Theme.Gold, 0.6f);
                            // Rises to full at 40 percent of the time and falls back to nothing,
                            // so the flare ends invisible: at 0.6 seconds it peaks after 0.24.
                            flare.Curve = Curve.Linear((0, 0), (0.4f, 1), (1, 0));
                        }
                    )
            )
            .With(view)
            .Build();
    }
}
