/*
 * Flashes a hidden overlay once: alpha rises from 0 to 0.7 in 0.08 seconds, then falls back to 0
 * in 0.3. StartAttackedEffect activates the owner and starts the routine, which plays both tweens
 * in turn and ends through StopAttackedEffect. isPlaying spans that run and is also cleared on
 * deactivation, so a flash cut short does not block the next one.
 */
namespace Carom.Game.Battle;

/// <summary>The red blink of a dock icon whose unit is hurt.</summary>
public sealed class DockIconAttacked : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Battle/DockIconAttacked";

    public AttackedTween firstTween = new(0.08f, toAlpha: 0.7f);
    public AttackedTween secondTween = new(fromAlpha: 0.7f, toAlpha: 0);
    public float durationBlink = 0.3f;

    public bool isPlaying { get; private set; }

    public void StartAttackedEffect()
    {
        Owner.SetActive(true);
        StartRoutine(nameof(PlayAttackedEffect));
    }

    public void StopAttackedEffect()
    {
        isPlaying = false;
        StopRoutine(nameof(PlayAttackedEffect));
        Owner.SetActive(false);
    }

    protected override void OnDeactivated() => isPlaying = false;

    [Template(TemplatePath)]
    private static SceneObject Layout() =>
        Image("DockIconAttacked", "white_round")
            .Size(DockIcon.FaceSize)
            .Tint(Theme.Danger)
            .Alpha(0)
            .With<DockIconAttacked>()
            .Hidden()
            .Build();

    private IEnumerator PlayAttackedEffect()
    {
        // A start during a running flash ends here, so the flash goes on instead of jumping back
        // to alpha 0.
        if (isPlaying)
            yield break;
        isPlaying = true;
        Play(firstTween);
        yield return WaitFor.RealSeconds(firstTween.duration);
        Play(secondTween);
        // Keep this at least as long as secondTween.duration, or the owner is hidden before the
        // fade is done; both default to 0.3.
        yield return WaitFor.RealSeconds(durationBlink);
        StopAttackedEffect();
    }

    private void Play(AttackedTween step)
    {
        var fade = TweenAlpha.Begin(Owner, step.duration, step.fromAlpha, step.toAlpha);
        (fade.Method, fade.Style) = (step.method, step.style);
    }

    public sealed record AttackedTween(
        float duration = 0.3f,
        Easing method = Easing.Linear,
        TweenStyle style = TweenStyle.Once,
        float fromAlpha = 0,
        float toAlpha = 1
    );
}
