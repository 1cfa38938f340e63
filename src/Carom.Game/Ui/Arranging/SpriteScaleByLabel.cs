/*
 * Measures the label and the sprite as boxes in the parent's units, so that the two can be
 * compared directly. SetMarginCurrentState reads the gaps between them as margins, and Resize
 * turns margins back into a scale and a position, so the margins have to be set before it runs.
 */
namespace Carom.Game.Ui;

/// <summary>Keeps the sprite on its object around a label's text, with a margin on each side.</summary>
public sealed class SpriteScaleByLabel : Behaviour
{
    public Label label = null!;

    /// <summary>Takes the margins from the layout when it starts.</summary>
    public bool autoResetWhenStart = true;
    public float margin_left = 2;
    public float margin_right = 2;
    public float margin_top = 2;
    public float margin_bottom = 2;

    private Sprite _sprite => Owner.GetOrAdd<Sprite>();

    public void SetMarginCurrentState()
    {
        var (text, frame) = (BoundsOf(label), BoundsOf(_sprite));
        (margin_left, margin_right) = (text.Min.X - frame.Min.X, frame.Max.X - text.Max.X);
        (margin_bottom, margin_top) = (text.Min.Y - frame.Min.Y, frame.Max.Y - text.Max.Y);
    }

    public void Resize()
    {
        var text = BoundsOf(label);
        var min = text.Min.XY() - new Vector2(margin_left, margin_bottom);
        var size = text.Max.XY() + new Vector2(margin_right, margin_top) - min;
        Transform.LocalScale = size.WithZ(1);
        // The origin lies at the pivot's share of the box: text from 0 to 100 with margins of 2
        // gives -2 + 104 * 0.5 = 50 when centred.
        Transform.LocalPosition = (min + size * _sprite.Pivot.Share()).WithZ(Transform.LocalPosition.Z);
    }

    protected override void OnStarted()
    {
        if (!autoResetWhenStart)
            return;
        SetMarginCurrentState();
        Resize();
    }

    private Bounds BoundsOf(Widget widget) => WidgetBounds.Relative(Transform.Parent!, [widget]);
}
