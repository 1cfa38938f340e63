/*
 * Plays the versus screen's timed sequences as coroutines: an intro and a matching effect for the
 * tower, and a shorter pair for PvP. Each one begins a FrameDelay and waits for marks counted from
 * that start, so a number given to Next is a point on one timeline and not a pause after the step
 * before. The tower intro ends with the buttons in place, and its effect runs later from
 * GoThenEnter. The PvP intro starts its own effect, which ends in Exit. The small helpers turn
 * frame counts into tween seconds through _duration.
 */
namespace Carom.Game.Modes;

public sealed partial class InfinityTowerAdventurerUi
{
    /// <summary>
    /// PvP fades the emblem up to this alpha and then on from it to 1, so both steps must use the
    /// same value or the emblem would jump.
    /// </summary>
    private const float PvpDim = 0.7843f;
    private static readonly Vector3 VsSmall = new(0.8f, 0.8f, 1);
    private static readonly Vector3 VsGone = new(0.1f, 0.1f, 1);
    private static readonly Vector3 GlowWide = new(369, 195, 1);
    private static readonly Vector3 ButtonsIn = new(0, -280, 0);
    private const float PanelSlideSeconds = 0.3f;

    private IEnumerator TowerIntro()
    {
        var delay = new FrameDelay();
        delay.Begin();
        Hide(intro.vsRoot, intro.postVsRoot, intro.title, intro.frame, intro.messageRoot);
        Fade(intro.blackBg, 0, 1, 8, Easing.EaseOut);

        yield return delay.Next(21);
        SoundManager.instance.Play("TOWER_SFX_01");
        // The scaling ends at frame 34 (21 + 13), where the next step takes over, and the fade at
        // 39 (21 + 18), where GlowOut starts from alpha 1. Moving one of these marks means moving
        // the others.
        EmblemIn(13, 1, 18);

        yield return delay.Next(34);
        Scale(intro.vsRoot, Vector3.One, 5);

        yield return delay.Next(39);
        GlowOut();

        yield return delay.Next(84);
        Fade(intro.title, 0, 1, 35, Easing.EaseIn);

        yield return delay.Next(154);
        EmblemOut();
        Fade(intro.blackBg, 1, 0, 6);
        Show(intro.frame, intro.postVsRoot);

        yield return delay.Next(174);
        SoundManager.instance.Play("TOWER_SFX_02");
        Fade(intro.messageRoot, 0, 1, 14);
        SlideBack(intro.comTeamTween);
        TweenPosition.Begin(intro.buttonRoot, _duration(0, 14), ButtonsIn).Method = Easing.EaseOut;

        yield return delay.Next(180);
        SlideBack(intro.userTeamTween);

        yield return delay.Next(210);
        // Disabled tweens can no longer move the panels, so each one rests exactly on its start
        // position, however far its slide had got.
        foreach (var tween in (Tween[])[intro.comTeamTween, intro.userTeamTween])
        {
            tween.Enabled = false;
            ((TweenPosition)tween).Transform.LocalPosition = ((TweenPosition)tween).from;
        }
        intro.vsRoot.SetActive(false);
    }

    private IEnumerator PvpIntro()
    {
        var delay = new FrameDelay();
        delay.Begin();
        Hide(intro.vsRoot, intro.postVsRoot, intro.title, intro.frame, intro.messageRoot);

        yield return delay.Next(1);
        SoundManager.instance.Play("TOWER_SFX_01");
        Show(intro.frame);
        EmblemIn(13, PvpDim, 13);

        yield return delay.Next(14);
        Scale(intro.vsRoot, Vector3.One, 5);
        Fade(intro.vs, PvpDim, 1, 5);
        Fade(intro.vs_additive0, PvpDim, 1, 5);

        yield return delay.Next(19);
        GlowOut();

        yield return delay.Next(60);
        EmblemOut();
        Show(intro.postVsRoot);
        StartRoutine(PvpEffect());
    }

    private IEnumerator TowerEffect()
    {
        var delay = new FrameDelay();
        delay.Begin();
        Hide(matchingEffectRoot, highlightRoot);

        yield return delay.Next(8);
        // The two team panels, etcFadeOUt and the message that fade from here on are what
        // RestoreButtons brings back after a failed request, so a fade added here needs its
        // counterpart there.
        userTeamInfo.FadeOut();

        yield return delay.Next(10);
        etcFadeOUt.Reset();
        etcFadeOUt.Play(forward: true);
        TweenAlpha.Begin(intro.messageRoot, 0.17f, 1, 0).Method = Easing.EaseOut;
        enemyTeamInfo.FadeOut();

        yield return delay.Next(34);
        SoundManager.instance.Play("TOWER_SFX_03");
        matchingEffectRoot.SetActive(true);
        _PlayTweens(enemyTeamInfoMatching.fadeInS, forward: true);

        yield return delay.Next(42);
        _PlayTweens(userTeamInfoMatching.fadeInS, forward: true);

        yield return delay.Next(51);
        _PlayTweens(enemyTeamInfoMatching.statsFadeInS, forward: true);
        _PlayTweens(userTeamInfoMatching.statsFadeInS, forward: true);
        _PlayTweens(highlightIn, forward: true);

        yield return delay.Next(59);
        highlightRoot.SetActive(true);
        _PlayTweens(highlightOut, forward: true);

        // No step follows, but the wait holds back GoThenEnter, so the request goes out only once
        // the highlight has had 32 frames (59 to 91) to leave.
        yield return delay.Next(91);
    }

    /// <summary>
    /// Follows the tower effect from its frame 34 on, each mark 26 frames earlier (34 becomes 8, 42
    /// becomes 16, 91 becomes 65). With no reply to wait for, it goes straight on to Exit.
    /// </summary>
    private IEnumerator PvpEffect()
    {
        var delay = new FrameDelay();
        delay.Begin();
        Hide(matchingEffectRoot, highlightRoot);

        yield return delay.Next(8);
        SoundManager.instance.Play("TOWER_SFX_03");
        matchingEffectRoot.SetActive(true);
        _PlayTweens(enemyTeamInfoMatching.fadeInS, forward: true);

        yield return delay.Next(16);
        _PlayTweens(userTeamInfoMatching.fadeInS, forward: true);

        yield return delay.Next(25);
        _PlayTweens(enemyTeamInfoMatching.statsFadeInS, forward: true);
        _PlayTweens(userTeamInfoMatching.statsFadeInS, forward: true);
        _PlayTweens(highlightIn, forward: true);

        yield return delay.Next(33);
        highlightRoot.SetActive(true);
        _PlayTweens(highlightOut, forward: true);

        yield return delay.Next(65);
        yield return Exit();
    }

    /// <summary>Plays each tween from its start in one direction, turning it round first when it faces the other.</summary>
    public static void _PlayTweens(List<Tween> tweens, bool forward)
    {
        foreach (var tween in tweens)
        {
            // Reset chooses the end to start from by the way the tween faces, so the direction has
            // to be right before it is called.
            if (tween.IsForward != forward)
                tween.Play(forward);
            tween.Reset();
            tween.Play(forward);
        }
    }

    /// <summary>
    /// The duration stays on the tweens, so a later call without one plays at it too.
    /// </summary>
    public static void _PlayTweens(List<Tween> tweens, bool forward, float duration)
    {
        foreach (var tween in tweens)
            tween.Duration = duration;
        _PlayTweens(tweens, forward);
    }

    private void EmblemIn(int scaleFrames, float alpha, int fadeFrames)
    {
        Show(intro.vsRoot);
        Scale(intro.vsRoot, VsSmall, scaleFrames);
        Fade(intro.vs, 0, alpha, fadeFrames);
        Fade(intro.vs_additive0, 0, alpha, fadeFrames);
        // Stays off until GlowOut, whose Fade switches it on.
        intro.vs_additive1.SetActive(false);
    }

    private void GlowOut()
    {
        Fade(intro.vs_additive1, 1, 0, 26);
        Fade(intro.vs_additive0, 1, 0, 26);
        Scale(intro.vs_additive0, GlowWide, 26);
    }

    /// <summary>
    /// The glows need no step here: GlowOut has taken them to zero by frame 65 in the tower (39 +
    /// 26) and by 45 in PvP (19 + 26).
    /// </summary>
    private void EmblemOut()
    {
        Fade(intro.vs, 1, 0, 6);
        Scale(intro.vs, VsGone, 6);
    }

    /// <summary>Jumps a panel to its tween's end and slides it back to the start.</summary>
    private static void SlideBack(TweenPosition tween)
    {
        tween.Duration = PanelSlideSeconds;
        // Turned backward first, the tween is put at its end by Reset; in the other order it could
        // start from the wrong side.
        tween.Play(forward: false);
        tween.Reset();
    }

    /// <summary>
    /// Switches the target on first, so an object turned off by Hide appears without a call to
    /// Show.
    /// </summary>
    private static void Fade(SceneObject target, float from, float to, int frames, Easing easing = Easing.Linear)
    {
        target.SetActive(true);
        TweenAlpha.Begin(target, _duration(0, frames), from, to).Method = easing;
    }

    private static void Scale(SceneObject target, Vector3 scale, int frames) =>
        TweenScale.Begin(target, _duration(0, frames), scale);

    private static void Hide(params SceneObject[] targets)
    {
        foreach (var target in targets)
            target.SetActive(false);
    }

    private static void Show(params SceneObject[] targets)
    {
        foreach (var target in targets)
            target.SetActive(true);
    }
}
