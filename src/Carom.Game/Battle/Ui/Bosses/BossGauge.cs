namespace Carom.Game.Battle;

/// <summary>The bar at the top of the screen that shows a boss's hit points, and shakes when they drop.</summary>
public abstract class BossGauge : Behaviour
{
    private const float BarWidth = 440;

    protected Label bossNameLabel = null!;
    protected UISliderAnimation hpSlider = null!;

    private TweenPosition twHpBar = null!;

    public double maxHp { get; private set; }
    public double currentHp { get; private set; }

    private float Share => maxHp > 0 ? (float)(currentHp / maxHp) : 0;

    /// <summary>The labels of the full and the current number, which each bar names in its own way.</summary>
    protected abstract (Label Full, Label Current) Numbers { get; }

    // The numbers are grouped by thousands like every other amount: a raid boss's run to fourteen digits.
    /// <summary>Counts the bar up or down to the new hit points, and shakes it when they dropped.</summary>
    protected void MoveTo(long hp)
    {
        (currentHp, Numbers.Current.Text) = (hp, CommonTools.CostString(hp));
        if (Share < hpSlider.sliderValue)
            CommonTools.TweenReplay(twHpBar);
        if (Share != hpSlider.sliderValue)
            RunToShare();
    }

    protected static Node Layout(string name, BossGauge view, out Label full, out Label current)
    {
        var shake = Curve.Linear((0, 0), (0.15f, 1), (0.4f, -0.7f), (0.7f, 0.4f), (1, 0));
        var numbers = Row(
                Amount("Hp", out current).Look(Theme.FineCountText).Width(140).Align(Pivot.Right),
                Amount("Slash", "/").Look(Theme.FineCountText),
                Amount("HpMax", out full).Look(Theme.FineCountText).Width(140)
            )
            .Gap(4);
        return Column(
                name,
                Heading("Name", out view.bossNameLabel).Look(Theme.SmallHeadingText).Width(BarWidth - 60),
                Gauge("Slider", "hp_boss_gauge", numbers, Icon("Skull", "icon_skull", 46).Pin(Pivot.Left, -30))
                    .Child("Foreground", bar => bar.Tint(Theme.Danger))
                    .Size(BarWidth, 28)
                    .Value(1)
                    .Move(Vector2.Zero, new Vector2(0, -6), easing: Easing.Linear)
                    .Paused()
                    .With(out view.twHpBar, tween => tween.Curve = shake)
                    .With(out view.hpSlider)
            )
            .Gap(0)
            .Hidden()
            .With(view);
    }

    // The bar opens on the current hit points, not full: a boss may stand wounded when it opens (a labyrinth's
    // enemies keep their wounds from one attempt to the next), and a full bar would say otherwise until its first hit.
    protected void Show(string name, long full, long current)
    {
        Owner.SetActive(true);
        (maxHp, currentHp) = (full, current);
        (bossNameLabel.Text, Numbers.Full.Text, Numbers.Current.Text) = (
            name,
            CommonTools.CostString(full),
            CommonTools.CostString(current)
        );
        RunToShare();
    }

    private void RunToShare() => hpSlider.PlayFromCurrent(Share, 0, isPlusStep: Share > hpSlider.sliderValue);
}
