namespace Carom.Game.Modes;

/// <summary>The countdown on the ready button of a shared battle, which presses the button when the time runs out.</summary>
public sealed class ReadyBtnMulti : Behaviour
{
    /// <summary>Room at each side for the words and the count to grow into in the hurry, clear of their plate's rim.</summary>
    private const float HurryRoom = 10;

    public Label labelTime = null!;
    public Label labelRemainTime = null!;
    public TweenScale tweenTime = null!;
    public TweenScale tweenRemainTime = null!;
    public SceneObject readyBtn = null!;
    public int nSecond = 21;
    public int nHurry = 6;
    public bool bHurryEffect;

    /// <summary>The press has happened, or is no longer wanted.</summary>
    public bool bStarted;

    private DateTime? endTime;

    public static Node Layout(string name, out ReadyBtnMulti countdown)
    {
        var view = countdown = new ReadyBtnMulti();
        return Row(
                name,
                // The hurry zooms the words from their outer ends, so that they do not grow into each other.
                Caption("Time", out view.labelTime, Text("READY_MULTI_TIME"))
                    .Origin(Pivot.Right)
                    .Zoom(1, 1.2f)
                    .Paused()
                    .Out(out view.tweenTime),
                Heading("RemainTime", out view.labelRemainTime, "21")
                    .Look(Theme.LargeHeadingText)
                    .Width(48)
                    .Origin(Pivot.Left)
                    .Zoom(1, 1.3f, 0.3f, style: TweenStyle.PingPong)
                    .Paused()
                    .Out(out view.tweenRemainTime)
            )
            .Gap(6)
            .Pad(HurryRoom, 0)
            .With(view);
    }

    protected override void OnFrame()
    {
        var now = TimeTool.ServerNow;
        endTime ??= now.AddSeconds(nSecond);
        var left = endTime.Value - now;
        labelRemainTime.Text = left.Seconds < 1 ? "0" : $"{left.Seconds}";
        if (left.TotalSeconds < nHurry && !bHurryEffect)
        {
            labelTime.Color = labelRemainTime.Color = Theme.Hurry;
            tweenTime.Play(true);
            tweenRemainTime.Play(true);
            bHurryEffect = true;
        }
        if (bStarted || left.TotalSeconds >= 0)
            return;
        readyBtn.Send("OnClick");
        bStarted = true;
    }
}
