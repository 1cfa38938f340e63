/*
 * Runs one tip of the help. The first Play calls Init, which finds the parts by name, sets the
 * text and fits the box to it; each Play then rewinds both tweens and starts them together. The
 * fit is kept after that first time.
 */
namespace Carom.Game.Modes;

/// <summary>One tip of the labyrinth's help, whose box grows to its text and which fades in as it slides into place.</summary>
public sealed class LabyrinthHelpTip : Behaviour
{
    private static readonly Vector3 BoxMargin = new(30, 30, 0);
    private static readonly Vector3 LabelNudge = new(5, 1.5f, 0);

    public Pivot labelPivot = Pivot.Left;

    [Transient]
    public Panel panel = null!;

    [Transient]
    public TweenAlpha ta = null!;

    [Transient]
    public TweenPosition tp = null!;

    [Transient]
    public Label label = null!;

    [Transient]
    public Sprite sprite = null!;
    public bool isInited;

    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        (panel, ta, tp) = (Owner.Get<Panel>()!, Owner.Get<TweenAlpha>()!, Owner.Get<TweenPosition>()!);
        label = Owner.Transform.Find("Label")!.Get<Label>()!;
        sprite = Owner.Transform.Find("Box")!.Get<Sprite>()!;
        label.Pivot = labelPivot;
        label.Owner.Get<Localize>().OrNull()?.Apply();
        // The pivot and the localised text are set before this, as the box takes its size from the
        // words shown.
        var text = WidgetBounds.Relative(label.Transform, label.Transform).Size * label.Transform.LocalScale;
        sprite.Transform.LocalScale = text + BoxMargin;
        // This adds to the present position, so the isInited guard matters: a second run would
        // shift the label again.
        label.Transform.LocalPosition += LabelNudge;
    }

    public void Play()
    {
        Init();
        panel.Alpha = 0;
        Transform.LocalPosition = tp.from;
        ta.Reset();
        tp.Reset();
        Owner.SetActive(true);
        ta.Play(true);
        tp.Play(true);
    }
}
