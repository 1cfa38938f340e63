namespace Carom.Game.Battle;

/// <summary>A button of the battle screen with a panel of details that shows for as long as it is held.</summary>
public abstract class HeldTip : Behaviour
{
    private const float FadeSeconds = 0.15f;

    protected SceneObject detailinfoUI = null!;

    public enum State
    {
        Opened,
        Openning,
        Closed,
        Closing,
    }

    public State state { get; private set; } = State.Closed;

    /// <summary>What the player presses; it is hidden while the rest of the screen is.</summary>
    protected abstract SceneObject Button { get; }

    /// <summary>False where the battle has no use for the tip, which then stays hidden whenever the screen comes back.</summary>
    protected virtual bool IsOffered => true;

    public void ShowInfo(bool enable)
    {
        Button.SetActive(enable && IsOffered);
        if (enable)
            return;
        detailinfoUI.SetActive(false);
        state = State.Closed;
    }

    public virtual void OnPressButton(SceneObject button, bool pressed)
    {
        if (pressed ? state != State.Closed : state is State.Closed or State.Closing)
            return;

        state = pressed ? State.Openning : State.Closing;
        detailinfoUI.SetActive(true);
        var fade = detailinfoUI.Get<TweenAlpha>()!;
        (fade.from, fade.to) = pressed ? (0, 1) : (1, 0);
        CommonTools.TweenReplay(fade);
    }

    public void FinishOpen() =>
        state = state switch
        {
            State.Openning => State.Opened,
            State.Closing => State.Closed,
            _ => state,
        };

    protected Node AsDetails(Node details) =>
        details
            .Fade(0, 1, FadeSeconds)
            .Paused()
            .OnFinished(this, nameof(FinishOpen))
            .With<SolidWhileShown>()
            .Hidden()
            .Out(out detailinfoUI);
}
