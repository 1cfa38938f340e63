namespace Carom.Game.Ui;

/// <summary>
/// Keeps a button's leading icon and its words standing as one run about the button's middle, a content gap apart,
/// however long the words print and whichever parts are shown. The words fill the room beside the icon, so without it
/// they stand in the middle of that room and the run stands off the button's middle by half the icon and gap.
/// </summary>
public sealed class ButtonRun : Behaviour
{
    /// <summary>The run's parts, from left to right.</summary>
    public SceneObject[] parts = [];

    [Transient]
    private Label?[] labels = [];

    [Transient]
    private float centredWidth = -1;

    [Transient]
    private int centredShown = -1;

    protected override void OnStarted() => labels = [.. parts.Select(part => part.Get<Label>())];

    protected override void OnLateFrame()
    {
        var (width, shown) = (0f, 0);
        for (var i = 0; i < parts.Length; i++)
            if (parts[i].ActiveSelf)
            {
                shown |= 1 << i;
                width += labels[i].OrNull()?.PrintedSize.X ?? 0;
            }
        if (width == centredWidth && shown == centredShown)
            return;
        (centredWidth, centredShown) = (width, shown);
        LinearArranger.CentreAlongX(Vocabulary.ButtonContentGap, parts.Select(part => part.Transform));
    }
}
