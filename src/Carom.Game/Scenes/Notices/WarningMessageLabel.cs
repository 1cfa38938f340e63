/*
 * Sets the text of the label on its own object and, for a warning only, replays the scale tween
 * there; OnWake must have fetched both first.
 */
namespace Carom.Game.Scenes;

/// <summary>A label that pops whenever it shows a warning.</summary>
public sealed class WarningMessageLabel : Behaviour
{
    [Transient]
    private Label label = null!;

    [Transient]
    private TweenScale twScale = null!;

    public void SetMessage(string text, bool isWarning)
    {
        label.Text = text;
        if (isWarning)
            CommonTools.TweenReplay(twScale);
    }

    protected override void OnWake() => (label, twScale) = (Get<Label>()!, Get<TweenScale>()!);
}
