/*
 * Show clears away earlier banners under the same parent, adds a new one and calls Play, which
 * restarts the _Play routine. That rewinds everything, then brings in the words, the band, the
 * count, a flare for a gain and the fade, waiting for one step before starting the next. The tween
 * lists are those steps; _initTween fills them when the template is built, and Rewind puts them
 * back to their first look.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>The banner that counts a team's power from its old value to its new one.</summary>
public sealed partial class TeamPowerUpEffect : Behaviour
{
    private const string TemplatePath = "Prefabs/TeamPowerUpEffect";
    /// <summary>
    /// A change of 30 points counts for 0.3 seconds; from 50 points on, LongestCount holds it at
    /// 0.5.
    /// </summary>
    private const float SecondsPerPoint = 0.01f;
    private const float LongestCount = 0.5f;

    private static readonly Color Gain = Theme.PowerGain;
    private static readonly Color Loss = Theme.PowerLoss;

    public List<Tween> showUp = [];
    public List<Tween> bgStrech = [];
    public List<Tween> arrowTween = [];
    public List<Tween> highlightShowup = [];
    public List<Tween> fadeout = [];
    public SceneObject root = null!;
    public SceneObject bg = null!;
    public SceneObject text = null!;
    public Sprite arrow = null!;
    public SceneObject highlight = null!;
    public Label power = null!;
    public Label powerHighlight = null!;
    public Label delta = null!;

    public static TeamPowerUpEffect Show(int before, int after, Transform parent, float z)
    {
        // Departure: a banner still rolling goes, and the new one takes its place, unless the new one has no change
        // to show and would end at once. A refused placement rolls the power up as the board takes the hero and back
        // down as it puts the saved team back; the second banner stood beside the first, over the back button and the
        // title.
        foreach (var earlier in before == after ? [] : parent.Owner.GetAllInChildren<TeamPowerUpEffect>())
        {
            // Switching it off hides it at once, whenever the destruction takes effect.
            earlier.Owner.SetActive(false);
            earlier.Owner.Destroy();
        }
        var banner = CommonTools.AddChild<TeamPowerUpEffect>(parent.Owner, TemplatePath, applyChildTransfrom: true);
        // Only the depth is replaced; x and y stay as the template sets them.
        banner.Transform.LocalPosition = banner.Transform.LocalPosition.WithZ(z);
        banner.Play(before, after, destroyAtEnd: true);
        return banner;
    }

    public void Play(int before, int after, bool destroyAtEnd)
    {
        // Two routines running together would write to the same labels and tweens.
        StopAllRoutines();
        StartRoutine(_Play(before, after, destroyAtEnd));
    }

    private static string getTeamPowerText(int value) => CharacterHelper.GetTeamAndSkillPowerString(value);

    /// <summary>
    /// Starts the tweens at the call itself and returns a wait for the longest delay plus duration,
    /// or for zero if the list is empty. A caller may drop the wait to let the tweens run alongside
    /// later steps. Owners are switched on first because Rewind hides some of them.
    /// </summary>
    private static WaitFor playTween(List<Tween> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.Owner.SetActive(true);
            CommonTools.TweenReplay(tween);
        }
        return WaitFor.Seconds(tweens.Select(tween => tween.Delay + tween.Duration).DefaultIfEmpty().Max());
    }

    /// <summary>
    /// Samples the start of each tween so that its object takes its first look, then disables it
    /// until its step comes.
    /// </summary>
    private static void resetTween(List<Tween> tweens)
    {
        foreach (var tween in tweens)
        {
            tween.Reset();
            tween.Sample(0, false);
            tween.Enabled = false;
        }
    }

    private void _initTween() =>
        (bgStrech, showUp, arrowTween, highlightShowup, fadeout) = (
            bg.GetAll<Tween>(),
            text.GetAll<Tween>(),
            arrow.Owner.GetAll<Tween>(),
            highlight.GetAll<Tween>(),
            root.GetAll<Tween>()
        );

    /// <summary>
    /// A gain of 50 or more takes about 0.18 + 0.12 + 0.5 + 0.45 + 0.9 = 2.15 seconds; a loss skips
    /// the 0.45 of the flare. Equal values skip all the steps and go straight to the end.
    /// </summary>
    private IEnumerator _Play(int before, int after, bool destroyAtEnd)
    {
        Rewind();
        power.Text = getTeamPowerText(before);
        // Holds the final value from the start, since the flare stays hidden until the count is
        // over.
        powerHighlight.Text = $"{after}";
        if (before != after)
        {
            ShowDifference(after - before);
            yield return playTween(showUp);
            yield return playTween(bgStrech);
            yield return Count(before, after);
            if (after > before)
                yield return playTween(highlightShowup);
            yield return playTween(fadeout);
            root.SetActive(false);
        }
        if (destroyAtEnd)
            Owner.Destroy();
    }

    private void Rewind()
    {
        bg.SetActive(false);
        highlight.SetActive(false);
        arrow.Owner.SetActive(false);
        resetTween([.. showUp, .. bgStrech, .. arrowTween, .. highlightShowup, .. fadeout]);
        // An earlier run that showed a change may have left the root switched off.
        root.SetActive(true);
    }

    /// <summary>
    /// The gap is never zero here, as _Play calls this only for a change.
    /// </summary>
    private void ShowDifference(int gap)
    {
        var (sound, color, angle) = gap > 0 ? ("DISSOLVE_EFFECT", Gain, 90) : ("DEBUFF", Loss, -90);
        SoundManager.instance.Play(sound);
        delta.Text = $"{gap:+0;-0}";
        delta.Color = arrow.Color = color;
        arrow.Transform.Parent!.LocalRotation = Euler.AroundZ(angle);
        // The wait is dropped on purpose of the flow: the arrow loops on while the words, band and
        // count play.
        playTween(arrowTween);
    }

    private IEnumerator Count(int before, int after)
    {
        var holder = arrow.Transform.Parent!;
        float seconds = Math.Min(Math.Abs(after - before) * SecondsPerPoint, LongestCount);
        for (float start = Time.SinceSceneLoad; Time.SinceSceneLoad - start < seconds; )
        {
            // Rounding up makes a gain show early and a loss late: a twentieth of the way, 100 to
            // 110 reads 101, while 110 to 100 still reads 110.
            power.Text = getTeamPowerText(
                Scalar.CeilToInt(Scalar.Lerp(before, after, (Time.SinceSceneLoad - start) / seconds))
            );
            holder.LocalPosition = holder.LocalPosition.WithX(0);
            yield return null;
        }
        // The loop stops before drawing the full share, so the exact final value is written here.
        power.Text = getTeamPowerText(after);
    }
}
