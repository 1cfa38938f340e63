/*
 * Plays a short turn banner: a band opens, words pop up on it, then the words swell while the
 * banner fades. Layout builds the tree with its tweens paused. Show goes through Hide first, so
 * the band closes and the front's tweens are reset before the new words appear. Each later step
 * starts from the OnFinished of the tween before it, so the order lives in those callbacks.
 */
namespace Carom.Game.Battle;

/// <summary>The banner that announces that another player of a shared battle acts.</summary>
public sealed class TurnEffecter : Behaviour
{
    private TweenScale scaleBack = null!;
    private TweenScale scaleFrontIn = null!;
    private TweenScale scaleFrontOut = null!;
    private TweenAlpha alphaFrontOut = null!;
    private SceneObject effectFront = null!;
    private SceneObject front = null!;
    private SceneObject myTurn = null!;
    private SceneObject otherTurn = null!;

    public static Node Layout(string name)
    {
        var view = new TurnEffecter();
        var words = Group(
                "Words",
                Title("MyTurn", Text("HUD_MY_TURN")).Out(out view.myTurn),
                Title("OtherTurn", Text("HUD_ALLY_TURN")).Tint(Theme.Parchment).Out(out view.otherTurn)
            )
            .Zoom(1, 1.4f, delay: 0.8f)
            .Paused()
            .Out(out view.scaleFrontOut);
        return Group(
                name,
                Image("Back", "hud_band")
                    .Size(560, 72)
                    .Tint(Theme.Ink)
                    .Zoom(0, 1, 0.15f)
                    .Paused()
                    .Out(out view.scaleBack),
                Group("Front", Halo("Effect", Theme.Gold, 240).Out(out view.effectFront), words)
                    .Zoom(0, 1, 0.2f)
                    .Paused()
                    .With(out view.scaleFrontIn)
                    .Hidden()
                    .Out(out view.front)
            )
            .Fade(1, 0, delay: 0.8f)
            .Paused()
            .With<Panel>(panel => panel.Alpha = 0)
            .With(out view.alphaFrontOut)
            // The banner is there to be read: over a unit's bar it would fade the clock's panel, and itself, to a fifth.
            .With<SolidWhileShown>()
            .With(view);
    }

    /// <summary>
    /// The words are switched inside the callback, once the band has closed. Playing scaleBack
    /// forward there also replaces the callback that Hide left on it, which would otherwise run
    /// again when the band has opened.
    /// </summary>
    public void Show(bool isMy) =>
        Hide(() =>
        {
            myTurn.SetActive(isMy);
            otherTurn.SetActive(!isMy);
            front.SetActive(true);
            effectFront.SetActive(true);
            Play(scaleFrontIn, true, FadeAway);
            Play(scaleBack, true);
        });

    public void Hide(Action? callback)
    {
        front.SetActive(false);
        Play(
            scaleBack,
            false,
            () =>
            {
                // A fade or swell left over from the last showing would otherwise run on into the
                // next one.
                foreach (var tween in (Tween[])[scaleFrontIn, scaleFrontOut, alphaFrontOut])
                {
                    tween.Reset();
                    tween.Enabled = false;
                }
                callback?.Invoke();
            }
        );
    }

    /// <summary>
    /// Closes and reopens the band with the same words. scaleFrontIn is played directly, so it
    /// keeps the OnFinished that Show gave it.
    /// </summary>
    public void Change() =>
        Play(
            scaleBack,
            false,
            () =>
            {
                Play(scaleBack, true);
                scaleFrontIn.Play(true);
            }
        );

    private static void Play(Tween tween, bool forward, Action? then = null)
    {
        // Assigned even without a follow-up, so that a callback from an earlier run cannot fire.
        tween.OnFinished = _ => then?.Invoke();
        tween.Play(forward);
    }

    private void FadeAway()
    {
        // Both tweens wait 0.8 seconds, which leaves the words readable before they go.
        Play(alphaFrontOut, true, () => effectFront.SetActive(false));
        Play(scaleFrontOut, true);
    }
}
