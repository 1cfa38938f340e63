/*
 * Counts a label up to a new damage total over a quarter of a second. Show sets the goal and the
 * time left, and slides the panel in if it was hidden; OnFrame then moves the shown number. Close
 * starts a fade whose end calls OnHide by name, which zeroes the count and hides the panel.
 */
namespace Carom.Game.Battle;

/// <summary>The running total of the damage that the player's action has done.</summary>
public sealed class TotalDamage : Behaviour
{
    public Label label = null!;
    public TweenPosition tween = null!;
    public TweenAlpha tweenAlpha = null!;
    public float duration = 0.25f;

    private int goalDamage;
    private int curDamage;
    private float remain;

    /// <summary>The panel, for the battle screen to place. It slides in from the left.</summary>
    public static Node Layout(string name)
    {
        var view = new TotalDamage();
        return Column(
                name,
                Caption("Title", Text("BATTLE_TOTAL_DAMAGE")).Tint(Theme.Parchment),
                Lettering("Label", "0", Theme.TitleText).Width(170).Out(out view.label)
            )
            .Gap(0)
            .Pad(16, 8)
            .Framed("frame_tooltip")
            .SlideIn(-240, 0, 0.2f)
            .Out(out view.tween)
            .Fade(1, 0, 0.4f, delay: 0.5f)
            .With(
                out view.tweenAlpha,
                fade => (fade.eventReceiver, fade.callWhenFinished) = (fade.Owner, nameof(OnHide))
            )
            .Paused()
            .Hidden()
            .With(view);
    }

    public void Show(int damage)
    {
        // A hit that comes during the fade of Close calls the fade off, so the panel stays up and
        // OnHide does not run under it.
        tweenAlpha.Reset();
        tweenAlpha.Enabled = false;
        (goalDamage, remain) = (damage, duration);
        if (Owner.ActiveSelf)
            return;
        Owner.SetActive(true);
        CommonTools.TweenReplay(tween);
    }

    public void Close() => tweenAlpha.Play(forward: true);

    public void OnHide(Tween finished)
    {
        finished.Reset();
        curDamage = 0;
        Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (curDamage == goalDamage)
            return;
        var elapsed = CommonTools.GetDeltaTime();
        // The share is taken of the time left, which keeps the pace even: from 0 to 100, a frame
        // of 0.0625 s takes a quarter (25), and the next takes a third of the remaining 75, to
        // about 50. Once no time is left the first branch answers, so nothing is divided by zero.
        curDamage = elapsed >= remain ? goalDamage : (int)float.Lerp(curDamage, goalDamage, elapsed / remain);
        remain = Math.Max(remain - elapsed, 0);
        label.Text = $"{curDamage}";
    }
}
