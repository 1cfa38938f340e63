namespace Carom.Game.Modes;

/// <summary>Shows the player's honour on its child "LabelHonor", and counts to each new value.</summary>
public sealed class HonorGauge : Behaviour
{
    /// <summary>The change in one frame.</summary>
    public int step = 17;

    private Label? _labelHonor;
    private int _honor;
    private int shown;

    protected override void OnStarted()
    {
        _labelHonor = Transform.Find("LabelHonor")?.Get<Label>();
        Show(_honor = UserDB.instance.honor);
    }

    protected override void OnFrame()
    {
        if (shown == _honor)
            _honor = UserDB.instance.honor;
        if (shown != _honor)
            Show(shown + Math.Clamp(_honor - shown, -step, step));
    }

    private void Show(int honor)
    {
        shown = honor;
        _labelHonor.OrNull()?.Text = $"{honor:n0}";
    }
}
