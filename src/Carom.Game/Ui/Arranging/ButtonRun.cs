namespace Carom.Game.Ui;

/// <summary>
/// Keeps a button's leading icon and its words standing as one run about the button's middle, a content gap apart,
/// however long the words print, however wide a mark is drawn and whichever parts are shown. The words fill the room
/// beside the icon, so without it they stand in the middle of that room and the run stands off the button's middle by
/// half the icon and gap. A row of words and marks under a figure stands as a run the same way.
/// </summary>
public sealed class ButtonRun : Behaviour
{
    /// <summary>The run's parts, from left to right.</summary>
    public SceneObject[] parts = [];

    [Transient]
    private Label?[] labels = [];

    /// <summary>The picture of each part that is not words, such as a row of stars whose width follows the grade.</summary>
    [Transient]
    private Widget?[] marks = [];

    [Transient]
    private float centredWidth = -1;

    [Transient]
    private int centredShown = -1;

    protected override void OnStarted()
    {
        labels = [.. parts.Select(part => part.Get<Label>())];
        marks = [.. parts.Select((part, i) => labels[i] == null ? part.GetInChildren<Widget>(true) : null)];
    }

    protected override void OnLateFrame()
    {
        var (width, shown) = (0f, 0);
        for (var i = 0; i < parts.Length; i++)
            if (parts[i].ActiveSelf)
            {
                shown |= 1 << i;
                width += labels[i].OrNull()?.PrintedSize.X ?? marks[i].OrNull()?.Size.X ?? 0;
            }
        if (width == centredWidth && shown == centredShown)
            return;
        (centredWidth, centredShown) = (width, shown);
        LinearArranger.CentreAlongX(Vocabulary.ButtonContentGap, parts.Select(part => part.Transform));
    }
}
