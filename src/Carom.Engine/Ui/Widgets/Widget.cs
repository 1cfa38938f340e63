namespace Carom.Engine.Ui;

/// <summary>
/// A rectangle of the interface. Its size is its object's local scale, so it should have no children.
/// A plain widget draws nothing but counts towards bounds.
/// </summary>
public class Widget : Renderer, ITinted
{
    private Pivot pivot = Pivot.Center;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// The point that sits on the object's position. Changing it moves the object, so that the widget stays put; where
    /// the new pivot changes its extent, as centred text breaks its lines anew, its middle stays put.
    /// </summary>
    public Pivot Pivot
    {
        get => pivot;
        set
        {
            if (value == pivot)
                return;
            var toMiddle = MiddleFromPivot;
            pivot = value;
            var shift = toMiddle - MiddleFromPivot;
            Transform.LocalPosition += Vector3.Transform(new Vector3(shift, 0), Transform.LocalRotation);
        }
    }

    private Vector2 MiddleFromPivot => (Pivot.Center.Share() - pivot.Share()) * RelativeSize * Size;

    /// <summary>The local scale in x and y.</summary>
    public Vector2 Size
    {
        get => Transform.LocalScale.AsVector2();
        set => Transform.LocalScale = new Vector3(value, Transform.LocalScale.Z);
    }

    /// <summary>The extent in the widget's own units: 1 by 1, except for text.</summary>
    public virtual Vector2 RelativeSize => Vector2.One;

    /// <summary>Where the top left corner lies from the pivot, in shares of the extent.</summary>
    public Vector2 PivotOffset => Vector2.UnitY - pivot.Share();

    /// <summary>The rectangle in the widget's own units.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = RelativeSize;
            var corner = -pivot.Share() * size;
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Gives the widget the natural size of what it shows, on whole units.</summary>
    public virtual void MakePixelPerfect()
    {
        Size = Vector2.Round(Size);
        Transform.LocalPosition = new Vector3(
            Vector2.Round(Transform.LocalPosition.AsVector2()),
            Transform.LocalPosition.Z
        );
    }

    protected internal override void Draw(Batcher batcher) { }

    protected override void OnActivated() => TellScrollView();

    protected override void OnDeactivated() => TellScrollView();

    private void TellScrollView() => Owner.GetInParents<ScrollView>().OrNull()?.MarkContentChanged();
}
